using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A switch that shows or hides its children, or scales them to 1 or 0. (A small stand-in for the bars: the
/// switches' own branch brings the full one, with frame and colour indices.)
/// </summary>
public sealed class UISwitchChild : UISwitchBase
{
    public enum ACTION
    {
        OBJECT_ACTIVE = 0,
        FRAME_INDEX = 1,
        COLOR_INDEX = 2,
        SCALE_ZERO = 3,
    }

    public ACTION action = ACTION.OBJECT_ACTIVE;

    protected override void UpdateChild(SceneObject child, bool state)
    {
        if (action == ACTION.OBJECT_ACTIVE) child.SetActive(state);
        else if (action == ACTION.SCALE_ZERO) child.Transform.LocalScale = state ? Vec3.One : Vec3.Zero;
    }
}
