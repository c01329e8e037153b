/*
 * Steps through one named clip at a time, putting each sprite name on the renderer through the
 * inherited FrameName. A clip must be in the dictionary before Play can find it. Play selects it
 * and shows frame 0, then Update adds scaled time to the timer and advances at most one frame per
 * call. Stop only clears isPlaying, so the sprite stays as it is.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Plays named frame-by-frame clips of atlas sprites.</summary>
public sealed class BhvAtlasAnimate : BhvAtlasFrame
{
    /// <summary>A clip: sprite names shown one after another, <see cref="frameTime"/> apart.</summary>
    [Serializable]
    public sealed class AnimationClip
    {
        public string name = "";
        public List<string> frames = new();
        public float frameTime = 0.016666668f;
        public bool isLoop;
    }

    public SpriteRenderer? spriteRenderer;
    [NonSerialized] public Dictionary<string, AnimationClip> animateDic = new(StringComparer.Ordinal);
    public float speed = 1f;
    public float timer;
    public bool isPlaying;
    public int animateIndex;
    [NonSerialized] public AnimationClip? currentClip;

    /// <summary>
    /// The duration covers the whole clip: 10 frames over 0.5 s give 0.05 s each. A key already
    /// present makes Add throw.
    /// </summary>
    public void AddAnimation(string key, IEnumerable<string> frames, float duration, bool isLoop)
    {
        var list = frames.ToList();
        animateDic.Add(key, new AnimationClip
        {
            name = key,
            frames = list,
            frameTime = list.Count == 0 ? duration : duration / list.Count,
            isLoop = isLoop,
        });
    }

    public void RemoveAnimation(string key) => animateDic.Remove(key);

    public void ClearAll() => animateDic.Clear();

    /// <summary>Shows the clip's first frame now and plays on; the frame timer keeps its value.</summary>
    public void Play(string clipName, float playSpeed = 1f)
    {
        // An unknown name changes nothing, so a clip already playing goes on.
        if (!animateDic.TryGetValue(clipName, out AnimationClip? clip)) return;
        currentClip = clip;
        animateIndex = 0;
        ShowCurrentFrame();
        speed = playSpeed;
        isPlaying = true;
    }

    public void Stop() => isPlaying = false;

    protected override void Update()
    {
        if (!isPlaying || currentClip == null) return;
        timer += Time.DeltaTime * speed;
        if (timer < currentClip.frameTime) return;
        // Subtracting instead of zeroing carries the overshoot into the next frame: 0.05 s against
        // a frame time of 0.04 leaves 0.01.
        timer -= currentClip.frameTime;
        int next = animateIndex + 1;
        if (next >= currentClip.frames.Count)
        {
            // A clip that does not loop ends with its last frame still showing.
            if (!currentClip.isLoop)
            {
                isPlaying = false;
                return;
            }
            next = 0;
        }
        animateIndex = next;
        ShowCurrentFrame();
    }

    private void ShowCurrentFrame()
    {
        if (currentClip == null || animateIndex >= currentClip.frames.Count) return;
        FrameName = currentClip.frames[animateIndex];
    }
}
