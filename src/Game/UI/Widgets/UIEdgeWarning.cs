using CannonSquad.Engine;
using KorvoEvents;

namespace CannonSquad.UI;

/// <summary>
/// The screen's edges pulse red while the end line's warning is up, so an enemy closing in on the line cannot
/// go unseen, wherever the player is looking.
/// </summary>
public sealed class UIEdgeWarning : Behaviour
{
    public CanvasGroup? group;
    public float minAlpha = 0.35f;
    /// <summary>Seconds of one bright-dim-bright pulse.</summary>
    public float period = 0.7f;

    [NonSerialized] public bool isWarning;
    [NonSerialized] private float phase;
    private readonly GlobalDelegate<bool> onWarning;

    public UIEdgeWarning() => onWarning = OnWarning;

    protected override void OnEnable()
    {
        GlobalEvent.Addlistener(GameEvents.OnEndLineWarning, onWarning);
        Show(0f);
    }

    protected override void OnDisable() => GlobalEvent.Removelistener(GameEvents.OnEndLineWarning, onWarning);

    private void OnWarning(bool on)
    {
        isWarning = on;
        phase = 0f;
        Show(on ? 1f : 0f);
    }

    // Game time: the pulse stands still with the rest of the battle while it is paused.
    protected override void Update()
    {
        if (!isWarning) return;
        phase += Time.DeltaTime / MathF.Max(period, 0.01f);
        phase -= MathF.Floor(phase);
        Show(minAlpha + (1f - minAlpha) * (0.5f + 0.5f * MathF.Cos(phase * 2f * MathF.PI)));
    }

    private void Show(float alpha)
    {
        if (group != null) group.alpha = alpha;
    }
}
