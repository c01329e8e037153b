using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>A number that rolls towards a target (see <see cref="UIRollBase"/>) shown by its own slider, or by nothing.</summary>
public sealed class UIRollCustom : UIRollBase
{
    public enum ComponentType
    {
        Text = 0,
        Slider = 1,
    }

    public ComponentType compType = ComponentType.Text;

    /// <summary>Puts <see cref="UIRollBase.value"/> into the slider, when shown by one.</summary>
    public void UpdateComp()
    {
        if (compType == ComponentType.Slider && GetComponent<Slider>() is { } slider) slider.value = value;
    }

    protected override void UpdateDisplay() => UpdateComp();
}
