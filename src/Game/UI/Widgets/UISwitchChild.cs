using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A switch (see <see cref="UISwitchBase"/>) that turns a child on or off by showing it, by setting its
/// <see cref="UIFrameIndex"/> or <see cref="UIColorIndex"/> to 1 or 0, or by scaling it to 1 or 0.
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
        switch (action)
        {
            case ACTION.OBJECT_ACTIVE:
                child.SetActive(state);
                break;
            case ACTION.FRAME_INDEX:
                if (child.TryGetComponent(out UIFrameIndex frame)) frame.index = state ? 1 : 0;
                break;
            case ACTION.COLOR_INDEX:
                if (child.TryGetComponent(out UIColorIndex colour)) colour.index = state ? 1 : 0;
                break;
            case ACTION.SCALE_ZERO:
                child.Transform.LocalScale = state ? Vec3.One : Vec3.Zero;
                break;
        }
    }
}
