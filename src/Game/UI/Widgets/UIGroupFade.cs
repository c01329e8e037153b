/*
 * Runs a panel's alpha through three timed stages in Update, where each counter (_fadeIn,
 * _fadeWait, _fadeOut) must pass its duration before the next one starts. A stage with duration 0
 * is skipped. Awake resets the counters from the fields, and isFading decides whether they
 * advance.
 */
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>Fades a panel in, holds it, fades it out (smooth-step curves), then says so.</summary>
public sealed class UIGroupFade : Behaviour
{
    public float fadeIn;
    public float fadeWait = 2f;
    public float fadeOut = 0.5f;
    [NonSerialized] public float _fadeIn;
    [NonSerialized] public float _fadeWait;
    [NonSerialized] public float _fadeOut;
    public bool autoStart;
    public UIEvent onFadeOut = new();
    [NonSerialized] public bool isFading;

    private CanvasGroup Group => GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    protected override void Awake() => StartFade(fadeIn, fadeWait, fadeOut, autoStart);

    public void StartFade(float inTime, float waitTime, float outTime, bool start)
    {
        fadeIn = inTime;
        fadeWait = waitTime;
        fadeOut = outTime;
        _fadeIn = _fadeWait = _fadeOut = 0f;
        // Without a fade-in the panel is visible at once, even before the fade is started.
        Group.alpha = inTime == 0f ? 1f : 0f;
        isFading = start;
    }

    public void StartFade() => isFading = true;

    /// <summary>
    /// _fadeIn is kept, so a fade-in that has finished is not replayed and the panel resumes at the
    /// hold.
    /// </summary>
    public void Restart()
    {
        _fadeWait = 0f;
        _fadeOut = 0f;
        isFading = true;
    }

    public void FadeOut()
    {
        isFading = true;
        // Puts the counter past its limit so the hold is skipped; a fade-in still under way
        // finishes first.
        _fadeWait = fadeWait + 1f;
        _fadeOut = 0f;
    }

    protected override void Update()
    {
        if (!isFading) return;
        float dt = Time.DeltaTime;
        CanvasGroup group = Group;
        if (_fadeIn <= fadeIn && fadeIn != 0f)
        {
            _fadeIn += dt;
            group.alpha = SmoothStep(_fadeIn / fadeIn);
        }
        else if (_fadeWait <= fadeWait && fadeWait != 0f)
        {
            _fadeWait += dt;
            group.alpha = 1f;
        }
        else if (_fadeOut <= fadeOut && fadeOut != 0f)
        {
            _fadeOut += dt;
            group.alpha = 1f - SmoothStep(_fadeOut / fadeOut);
        }
        else
        {
            // Cleared before the event, so a listener that calls Restart leaves the fade running.
            isFading = false;
            onFadeOut.Invoke();
            group.alpha = 0f;
        }
    }

    private static float SmoothStep(float t)
    {
        t = Mathf.Clamp01(t);
        return 3f * t * t - 2f * t * t * t;
    }
}
