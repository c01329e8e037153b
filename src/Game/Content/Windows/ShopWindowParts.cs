using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>What the home's shop windows (the cannon's and the skins') are made of alike.</summary>
public static class ShopWindowParts
{
    private static readonly Rgba Dim = new(0.03f, 0.05f, 0.12f, 0.6f);
    public static readonly Rgba Shade = new(0.3f, 0.15f, 0.05f, 1f);

    /// <summary>A window with a dimming backdrop that closes it ("Mask"), a titled panel and its close button.</summary>
    public static (SceneObject Root, Image Panel, Image Mask) Window(string name, Vec2 size, TextKey title)
    {
        SceneObject root = WindowKit.Root(name);
        Image mask = WindowKit.Mask(root.Transform, Dim);
        mask.SceneObject.AddComponent<Button>();
        Image panel = HomeWindowTemplates.Panel(root.Transform, size, Vec2.Zero, title);
        UiBuilder.Button(panel.Transform, "BtnClose", UiSprites.ButtonClose, new Vec2(120f, 120f), new Vec2(size.x / 2f - 58f, size.y / 2f - 58f));
        return (root, panel, mask);
    }

    /// <summary>A coin and the price beside it, at height <paramref name="y"/> of the panel.</summary>
    public static (RectTransform Row, Text Price) PriceRow(Transform panel, float y)
    {
        RectTransform row = UiBuilder.Rect(panel, "Price", new Vec2(400f, 90f), new Vec2(0f, y));
        UiBuilder.Image(row, "Icon", UiSprites.IconCoin, new Vec2(80f, 80f), new Vec2(-100f, 0f)).raycastTarget = false;
        Text price = UiBuilder.Text(row, "TxtPrice", "0", 60, new Vec2(260f, 90f), new Vec2(60f, 0f), PriceTag.Affordable, TextAnchor.MiddleLeft);
        return (row, price);
    }
}
