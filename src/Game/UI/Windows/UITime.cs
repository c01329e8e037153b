using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>The countdown after the first hit on the big house: shows 3, 2, 1, and on the end raises the level.</summary>
public sealed class UITime : UIBase
{
    [NonSerialized] public Image? numImg;

    public void Open() { }

    public void ChangeUI(int time) { }
}
