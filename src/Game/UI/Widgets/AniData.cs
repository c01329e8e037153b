using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>One named frame animation of a <see cref="UIFrameAnimate"/>.</summary>
[Serializable]
public sealed class AniData
{
    public string name = "";
    public List<Sprite?> sprites = new();

    /// <summary>Seconds each frame shows.</summary>
    public float speed = 1f;

    // Kept for animations that set it; every animation loops.
    public bool loop = true;
}
