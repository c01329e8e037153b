/*
 * PostTask queues actions under a lock, and Update moves them to a second list, then runs them in
 * posting order with the lock released. Both lists and the instance are held per world. Posting
 * doesn't create the component: queued work waits until one exists, which reading Instance
 * ensures.
 */
using CannonSquad.Engine;

namespace CannonSquad.Sdk;

/// <summary>Runs work that the platform's threads hand over, on the main thread, in the next frame.</summary>
public sealed class KestrelLoom : Behaviour
{
    private static readonly WorldLocal<List<Action>> postTasksPerWorld = new(() => new());
    private static List<Action> postTasks => postTasksPerWorld.Value;
    private static readonly WorldLocal<List<Action>> executingPerWorld = new(() => new());
    private static List<Action> executing => executingPerWorld.Value;
    private static readonly WorldLocal<KestrelLoom?> instancePerWorld = new();
    private static KestrelLoom? instance { get => instancePerWorld.Value; set => instancePerWorld.Value = value; }

    public static KestrelLoom? Instance
    {
        get
        {
            if (instance.IsValid()) return instance;
            var host = new SceneObject("KestrelLoom");
            instance = host.AddComponent<KestrelLoom>();
            return instance;
        }
    }

    /// <summary>Safe from any thread.</summary>
    public static void PostTask(Action action)
    {
        lock (postTasks) postTasks.Add(action);
    }

    protected override void Awake()
    {
        instance = this;
        EngineObject.DontDestroyOnLoad(SceneObject);
    }

    protected override void Update()
    {
        lock (postTasks)
        {
            if (postTasks.Count > 0)
            {
                executing.AddRange(postTasks);
                postTasks.Clear();
            }
        }
        // An action may call PostTask here: it adds to the other list, so this loop isn't
        // disturbed and the new task waits for the next Update.
        foreach (Action action in executing)
        {
            // Caught per action; an escaping exception would skip the Clear below and run finished
            // actions again.
            try { action(); }
            catch (Exception e) { Log.Error(e.Message); }
        }
        executing.Clear();
    }

    protected override void OnDestroy()
    {
        lock (postTasks) postTasks.Clear();
        executing.Clear();
        // A replaced component must not unset its successor.
        if (instance == this) instance = null;
    }
}
