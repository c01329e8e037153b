using System.Globalization;
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A countdown written into a text every frame in one of the <see cref="TIMER_TYPE"/> forms. At zero it pauses,
/// keeps its last text and raises <see cref="finishEvents"/>.
/// </summary>
public sealed class UITextTimer : Behaviour
{
    public Text? textLabel;
    public string finishLabelString = "";
    public TIMER_TYPE timeType = TIMER_TYPE.TIMER_SECOND;

    /// <summary>A name to find this countdown by (<see cref="Find"/>).</summary>
    public string timerTag = "";

    /// <summary>Seconds left.</summary>
    public float timer;

    /// <summary>Seconds the countdown started from.</summary>
    public float targetTimer = 9.9f;

    public bool isPause = true;
    public UIEvent finishEvents = new();
    public bool activeAtStart;

    protected override void Awake()
    {
        textLabel ??= GetComponent<Text>();
        if (activeAtStart) StartTimer(targetTimer, finishLabelString, "");
    }

    /// <summary>Counts down from <paramref name="seconds"/>; an empty finish text or tag keeps the one set before.</summary>
    public void StartTimer(float seconds, string finishText, string tag)
    {
        if (!string.IsNullOrEmpty(tag)) timerTag = tag;
        if (!string.IsNullOrEmpty(finishText)) finishLabelString = finishText;
        timer = seconds;
        targetTimer = seconds;
        isPause = false;
    }

    /// <summary>Pauses; with <paramref name="force"/> the finish events are raised too.</summary>
    public void StopTimer(bool force)
    {
        isPause = true;
        if (force) finishEvents.Invoke();
    }

    /// <summary>How much of the countdown has passed, 0..1.</summary>
    public float getPercentage() => Percentage(timer, targetTimer);

    /// <summary>The first countdown at or below <paramref name="node"/> with the tag <paramref name="tag"/>, or null.</summary>
    public static UITextTimer? Find(Transform node, string tag)
    {
        foreach (UITextTimer t in node.SceneObject.GetComponentsInChildren<UITextTimer>(includeInactive: true))
            if (t.timerTag == tag) return t;
        return null;
    }

    protected override void Update()
    {
        if (isPause) return;
        timer -= Time.DeltaTime;
        if (timer <= 0f)
        {
            isPause = true;
            finishEvents.Invoke();
            return;
        }
        string shown = Format(timer, targetTimer, timeType);
        if (textLabel != null && textLabel.text != shown) textLabel.text = shown;
    }

    /// <summary>The text for <paramref name="seconds"/> left of a countdown from <paramref name="total"/>.</summary>
    public static string Format(float seconds, float total, TIMER_TYPE type)
    {
        double t = seconds;
        long whole = (long)Math.Floor(t);
        long hours = (long)Math.Floor(t / 3600.0) % 24;
        long minutes = (long)Math.Floor(t / 60.0) % 60;
        long secs = whole % 60;
        return type switch
        {
            TIMER_TYPE.INTER => Mathf.RoundToInt(seconds).ToString(CultureInfo.InvariantCulture),
            TIMER_TYPE.PERCENTAGE => (int)Math.Floor(Percentage(seconds, total) * 100.0) + "%",
            TIMER_TYPE.TIMER_MINUTE => $"{hours:00}:{minutes:00}",
            TIMER_TYPE.TIMER_MINUTE_SECOND => $"{minutes + 60 * hours}:{secs:00}",
            TIMER_TYPE.TIMER_MS => $"{hours:00}:{minutes:00}:{secs:00}:{Milliseconds(t)}",
            _ => $"{hours:00}:{minutes:00}:{secs:00}",
        };
    }

    private static float Percentage(float left, float total) => total == 0f ? 1f : Mathf.Clamp01(1f - left / total);

    // The milliseconds, with one "0" in front below 100 (so 50 ms reads 050 and 5 ms reads 05).
    private static string Milliseconds(double t)
    {
        long ms = (long)Math.Floor(1000.0 * t % 1000.0);
        return ms < 100 ? "0" + ms.ToString(CultureInfo.InvariantCulture) : ms.ToString(CultureInfo.InvariantCulture);
    }
}
