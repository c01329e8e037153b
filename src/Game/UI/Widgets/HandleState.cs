using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>One state of a <see cref="UIToggle"/>'s handle: where it sits and what it shows.</summary>
[Serializable]
public sealed class HandleState
{
    public Rgba color = Rgba.White;
    public Sprite? sprite;
    public Vec3 position;
}
