using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A shown number that rolls towards a target: each frame it closes <see cref="lerpValue"/> of the gap per
/// sixtieth of a second, and it lands on the target once within 0.001. A roll can start after a delay.
/// Subclasses show the number.
/// </summary>
public abstract class UIRollBase : Behaviour
{
    public const float LandingGap = 0.001f;

    public float value;
    [SerializeField] private float _targetValue;
    public float lerpValue = 0.1f;
    public bool playAtStart = true;

    /// <summary>Seconds between asking for a roll and its start.</summary>
    public float runWaitTimer;
    [NonSerialized] public bool isScrolling;
    [NonSerialized] public bool isDelayWait;
    public UIEvent scrollStartEvent = new();
    public UIEvent scrollEndEvent = new();

    /// <summary>Where the number rolls to; writing it starts a roll (or only moves the goal of one under way).</summary>
    public float targetValue
    {
        get => _targetValue;
        set
        {
            _targetValue = value;
            Scroll();
        }
    }

    public void ScrollTo(float target) => targetValue = target;

    /// <summary>Starts a roll, now or after <see cref="runWaitTimer"/>; nothing while one runs or waits.</summary>
    public void Scroll()
    {
        if (isScrolling) return;
        if (runWaitTimer > 0f)
        {
            if (isDelayWait) return;
            isDelayWait = true;
            Invoke(nameof(ActiveScroll), runWaitTimer);
        }
        else ActiveScroll();
    }

    public void ActiveScroll()
    {
        isDelayWait = false;
        isScrolling = true;
        scrollStartEvent.Invoke();
    }

    /// <summary>Ends a roll at once on its target and cancels one that waits to start.</summary>
    public void Stop()
    {
        value = _targetValue;
        CancelInvoke(nameof(ActiveScroll));
        isDelayWait = false;
        isScrolling = false;
        UpdateDisplay();
    }

    protected override void Awake()
    {
        if (!playAtStart) return;
        UpdateDisplay();
        Scroll();
    }

    protected override void Update()
    {
        if (!isScrolling) return;
        float k = Mathf.Clamp01(Time.DeltaTime * 60f * lerpValue);
        value += (_targetValue - value) * k;
        if (MathF.Abs(value - _targetValue) <= LandingGap)
        {
            value = _targetValue;
            isScrolling = false;
            UpdateDisplay();
            scrollEndEvent.Invoke();
            return;
        }
        UpdateDisplay();
    }

    /// <summary>Sets value and target together, showing it without a roll.</summary>
    protected void SetValueAndTarget(float v)
    {
        value = v;
        _targetValue = v;
    }

    /// <summary>Shows <see cref="value"/>.</summary>
    protected abstract void UpdateDisplay();
}
