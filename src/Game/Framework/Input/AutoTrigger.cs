using System.Collections;
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>A set of trigger names that lives for one frame: it is emptied at the end of the frame it was made in.</summary>
public sealed class AutoTrigger
{
    public readonly HashSet<string> boolCaches = new(StringComparer.Ordinal);

    /// <summary>The clearing runs on the first behaviour of <paramref name="owner"/>.</summary>
    public AutoTrigger(SceneObject owner)
    {
        Behaviour runner = owner.GetComponent<Behaviour>()
            ?? throw new ArgumentException($"{owner.Name} has no behaviour to run the trigger reset on", nameof(owner));
        runner.StartRoutine(ClearAtEndOfFrame());
    }

    private IEnumerator ClearAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        boolCaches.Clear();
    }

    public void SetTrigger(string name) => boolCaches.Add(name);

    public bool GetTrigger(string name) => boolCaches.Contains(name);
}
