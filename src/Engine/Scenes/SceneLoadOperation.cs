namespace CannonSquad.Engine;

/// <summary>
/// A pending scene load. <see cref="Progress"/> reaches 0.9 once the scene is ready and stays there while
/// <see cref="AllowSceneActivation"/> is false; the swap happens at the end of a frame, then it is 1 and done.
/// </summary>
public sealed class SceneLoadOperation : IWaitCondition
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>True when no scene of that name was registered; the load never completes.</summary>
    public bool Failed { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    internal bool Ready => Progress >= 0.9f;

    /// <summary>Raised once the new scene has replaced the old one.</summary>
    public event Action<SceneLoadOperation>? Completed;

    bool IWaitCondition.KeepWaiting => !IsDone;

    internal void RaiseCompleted()
    {
        try { Completed?.Invoke(this); }
        catch (Exception e) { Log.Exception(e, $"scene load completion of {SceneName}"); }
    }
}
