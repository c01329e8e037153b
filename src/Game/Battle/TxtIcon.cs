using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>A number shown with sprite digits ("0"–"9", "x"), centred on its object: gates, blocks, boxes, spawners.</summary>
public sealed class TxtIcon : Behaviour
{
    public float iconWidth = 1f;
    public float scale = 1f;
    public string strValue = "x10";
    public List<SpriteRenderer> listImg = new();

    public string strTxt
    {
        get => strValue;
        set
        {
            strValue = value;
            RefreshIcon();
        }
    }

    public void RefreshIcon() { }
}
