using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>The battle's start area with its hand hint showing the sideways drag; pressing it starts the battle.</summary>
public sealed class ActivateGameButton : Behaviour
{
    public static ActivateGameButton? Instance { get; private set; }

    [NonSerialized] public SceneObject? handIcon;
    [NonSerialized] public SceneObject? txtTips;

    protected override void Awake() => Instance = this;

    public void ShowObj() { }

    public void SetActive(bool show) => SceneObject.SetActive(show);

    public void ShowHandAnim() { }
}
