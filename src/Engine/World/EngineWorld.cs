namespace CannonSquad.Engine;

/// <summary>
/// All of the engine's state for one run of the game: time, input, the scenes and their objects, physics, routines
/// and tasks, tweens, resources, the store. The frame loop makes one and owns it; the static classes the game calls
/// (<see cref="Time"/>, <see cref="Input"/>, <see cref="Physics"/>, <see cref="SceneManager"/>, …) read and write the
/// current one, and the game keeps its own per-run state in <see cref="WorldLocal{T}"/> slots of it. A new world is
/// new state: nothing of an earlier one reaches into it.
/// The current world flows with the code that runs for it, into tasks and threads it starts, so two worlds can run
/// side by side on different threads (tests do).
/// </summary>
public sealed class EngineWorld
{
    private static readonly AsyncLocal<EngineWorld?> current = new();

    // The world whose frame this thread is running, for the length of the frame: read far more often than anything
    // else, and a thread-static is read faster than the flowing value.
    [ThreadStatic] private static EngineWorld? running;
    private static int slotsMade;

    private readonly object localsLock = new();
    private volatile object?[] locals = new object?[Math.Max(16, Volatile.Read(ref slotsMade))];

    public EngineWorld()
    {
        Scenes = new SceneDirector(Lifecycle);
        Physics = new PhysicsWorld(PhysicsSettings);
    }

    /// <summary>The world of the code running now; code that runs before any frame loop gets a world of its own.</summary>
    public static EngineWorld Current => running ?? current.Value ?? MakeCurrent(new EngineWorld());

    /// <summary>The world of the code running now, or null where none was made yet.</summary>
    internal static EngineWorld? CurrentOrNull => running ?? current.Value;

    /// <summary>The frame loop that drives this world, once there is one.</summary>
    public GameLoop? Loop { get; internal set; }

    internal TimeState Time { get; } = new();

    internal InputState Input { get; } = new();

    internal ApplicationState Application { get; } = new();

    internal Lifecycle Lifecycle { get; } = new();

    internal Scheduler Scheduler { get; } = new();

    internal ParticleSeeds ParticleSeeds { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal SceneDirector Scenes { get; }

    internal ResourceTables Resources { get; } = new();

    internal RenderLists Render { get; } = new();

    /// <summary>Canvases in the order they were enabled.</summary>
    internal List<Canvas> Canvases { get; } = new();

    internal AudioState Audio { get; } = new();

    internal PhysicsSettings PhysicsSettings { get; } = new();

    internal PhysicsWorld Physics { get; }

    internal LightingState Lighting { get; } = new();

    internal int TemplateDepth { get; set; }

    internal ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>The store the game keeps its data in; in memory until the host opens the player's.</summary>
    internal KeyValueStore Store { get; set; } = KeyValueStore.InMemory();

    /// <summary>The event system that routes pointer input to the interface, once there is one.</summary>
    internal EventSystem? EventSystem { get; set; }

    /// <summary>Tasks that failed with nobody awaiting them, reported at the end of the frame.</summary>
    internal List<GameTask> TaskFaults { get; } = new();

    internal ScreenState Screen { get; } = new();

    /// <summary>The thread that runs this world's frames: the one that made the world, unless it lent it out.</summary>
    internal int MainThreadId { get; set; } = Environment.CurrentManagedThreadId;

    /// <summary>
    /// Makes the calling thread this world's main thread until the loan ends, for work that builds the world on
    /// another thread while its own main thread does something else that does not touch it (the host opens its
    /// window while the first scene is built). The thread that had it gets it back when the loan ends.
    /// </summary>
    public MainThreadLoan LendMainThread() => new(this);

    /// <summary>Work posted from other threads, run by the next frame (see <see cref="MainThread"/>).</summary>
    internal System.Collections.Concurrent.ConcurrentQueue<Action> MainThreadWork { get; } = new();

    /// <summary>Makes <paramref name="world"/> the world of the code that runs from here on (and what it starts).</summary>
    internal static EngineWorld MakeCurrent(EngineWorld world)
    {
        current.Value = world;
        return world;
    }

    /// <summary>This thread runs a frame of <paramref name="world"/> until <see cref="Leave"/>; returns what to give back to it.</summary>
    internal static EngineWorld? Enter(EngineWorld world)
    {
        EngineWorld? outer = running;
        running = world;
        return outer;
    }

    internal static void Leave(EngineWorld? outer) => running = outer;

    internal static int NewSlot() => Interlocked.Increment(ref slotsMade) - 1;

    internal object? Local(int slot)
    {
        object?[] l = locals;
        return slot < l.Length ? l[slot] : null;
    }

    // Under a lock, so two threads of one world (the first scene is built on a worker) make one box, never two.
    internal object AddLocal(int slot, Func<object> make)
    {
        lock (localsLock)
        {
            if (slot >= locals.Length)
            {
                var grown = new object?[Math.Max(slot + 1, locals.Length * 2)];
                Array.Copy(locals, grown, locals.Length);
                locals = grown;
            }
            return locals[slot] ??= make();
        }
    }
}
