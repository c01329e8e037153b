/*
 * Tracks one current state by name and turns its changes and frames into messages on the object.
 * States must be added before ChangeState accepts them; it sends Exit to the old one and Enter to
 * the new one, and Update then sends the per-frame message. The duration counts the unpaused time
 * since the last change.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>
/// A state machine of names whose handlers are methods of the object's components: for a state "run",
/// OnRunEnter, OnRunUpdate (every frame) and OnRunExit.
/// </summary>
public sealed class BhvFSM : Behaviour
{
    public List<string> stateList = new();
    public bool debug;
    public string currentState = "";
    public string preState = "";
    public float duration;
    public bool paused;

    public void AddState(string name)
    {
        if (stateList.Contains(name))
        {
            Log.Warning("FSM:Had added " + name);
            return;
        }
        stateList.Add(name);
        // The first state added becomes current without an Enter message; ResetState can send one,
        // after an Exit.
        if (stateList.Count == 1) currentState = name;
    }

    public void AddStates(IEnumerable<string> names)
    {
        foreach (string n in names) AddState(n);
    }

    public string? GetState(string name) => stateList.Contains(name) ? name : null;

    public bool CompareState(string name) => currentState == name;

    public void ChangeState(string name)
    {
        if (!stateList.Contains(name))
        {
            Log.Warning("FSM:STATE " + name + " NOT IN LIST");
            return;
        }
        string old = currentState;
        // Exit goes out while currentState still holds the old name; Enter goes out once the new
        // name and a zero duration are set, so handlers read matching values.
        if (!string.IsNullOrWhiteSpace(old)) Send(old, "Exit");
        preState = old;
        currentState = name;
        duration = 0f;
        Send(name, "Enter");
        if (debug) Log.Info(old + " > " + name);
    }

    public void ResetState() => ChangeState(currentState);

    public void RemoveAllState()
    {
        if (!string.IsNullOrEmpty(currentState))
        {
            Send(currentState, "Exit");
            currentState = "";
        }
        stateList.Clear();
    }

    public static string GetStringUpper(string s) => FSM.GetStringUpper(s);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // A frame with no elapsed time sends no Update message.
        if (paused || dt == 0f || currentState.Length == 0) return;
        duration += dt;
        Send(currentState, "Update");
    }

    private void Send(string state, string moment) => SceneObject.SendMessage("On" + GetStringUpper(state) + moment);
}
