using System.Collections.Immutable;
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>
/// What the battle shows over the track besides its windows: the top bar with the level and its nodes, and the
/// red edges of the end line's warning.
/// </summary>
public static class BattleHud
{
    private static readonly Rgba Shade = new(0.1f, 0.12f, 0.25f, 1f);
    private static readonly Rgba EdgeRed = new(1f, 0.1f, 0.08f, 0.2f);

    // Strips on each edge, the outer ones overlapping most: a cheap fade from the edge inward.
    private static readonly ImmutableArray<float> EdgeDepths = [16f, 36f, 60f, 90f, 130f, 180f];

    public static void Build(Transform canvas)
    {
        EdgeWarning(canvas);
        TopBar(canvas);
    }

    private static void TopBar(Transform canvas)
    {
        RectTransform bar = UiBuilder.Rect(canvas, "UIBattleBar", new Vec2(340f, 200f), new Vec2(0f, -115f), new Vec2(0.5f, 1f));
        UIBattleBar widget = bar.SceneObject.AddComponent<UIBattleBar>();
        Text level = UiBuilder.Text(bar, "TxtLevel", string.Format(UIBattleBar.LevelFormat, 1), 64, new Vec2(340f, 90f), new Vec2(0f, 30f), Rgba.White);
        level.raycastTarget = false;
        // Thick enough to read over a pale sky or sand.
        Outline levelEdge = level.SceneObject.AddComponent<Outline>();
        levelEdge.effectColor = Shade;
        levelEdge.effectDistance = new Vec2(3f, -3f);
        RectTransform row = UiBuilder.Rect(bar, "Pips", new Vec2(340f, 60f), new Vec2(0f, -45f));
        Image pip = UiBuilder.Image(row, "Pip", UiSprites.Dot, new Vec2(50f, 50f), Vec2.Zero);
        pip.raycastTarget = false;
        pip.SceneObject.AddComponent<Outline>().effectColor = Shade;
        pip.SceneObject.SetActive(false);
        widget.txtLevel = level;
        widget.pipRow = row;
        widget.pipTemplate = pip;
    }

    private static void EdgeWarning(Transform canvas)
    {
        RectTransform edges = UiBuilder.Stretch(canvas, "EdgeWarning");
        CanvasGroup group = edges.SceneObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        group.alpha = 0f;
        foreach (float depth in EdgeDepths)
        {
            Strip(edges, "Left", new Vec2(0f, 0f), new Vec2(0f, 1f), new Vec2(depth, 0f));
            Strip(edges, "Right", new Vec2(1f, 0f), new Vec2(1f, 1f), new Vec2(depth, 0f));
            Strip(edges, "Bottom", new Vec2(0f, 0f), new Vec2(1f, 0f), new Vec2(0f, depth));
            Strip(edges, "Top", new Vec2(0f, 1f), new Vec2(1f, 1f), new Vec2(0f, depth));
        }
        edges.SceneObject.AddComponent<UIEdgeWarning>().group = group;
    }

    // A red strip along one edge: anchored to that edge's two corners, the given depth inward.
    private static void Strip(RectTransform parent, string side, Vec2 anchorMin, Vec2 anchorMax, Vec2 depth)
    {
        Image strip = UiBuilder.Image(parent, "Edge" + side, UiSprites.White, Vec2.Zero, Vec2.Zero, EdgeRed);
        strip.raycastTarget = false;
        var rect = (RectTransform)strip.Transform;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = new Vec2(anchorMin.x == anchorMax.x ? anchorMin.x : 0.5f, anchorMin.y == anchorMax.y ? anchorMin.y : 0.5f);
        rect.sizeDelta = depth;
        rect.anchoredPosition = Vec2.Zero;
    }
}
