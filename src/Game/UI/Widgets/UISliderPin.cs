using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>A marker that rides on the leading end of a slider's fill, along the slider's direction only.</summary>
public sealed class UISliderPin : Behaviour
{
    public Slider? slider;

    [NonSerialized] private readonly Vec3[] corners = new Vec3[4];

    protected override void Update()
    {
        if (slider == null || !slider.fillRect.IsValid()) return;
        // Corners: bottom-left, top-left, top-right, bottom-right, in world space.
        slider.fillRect.GetWorldCorners(corners);
        Vec3 p = Transform.Position;
        switch (slider.direction)
        {
            case SliderDirection.LeftToRight: p.x = corners[2].x; break;
            case SliderDirection.RightToLeft: p.x = corners[0].x; break;
            case SliderDirection.BottomToTop: p.y = corners[2].y; break;
            default: p.y = corners[0].y; break;
        }
        Transform.Position = p;
    }
}
