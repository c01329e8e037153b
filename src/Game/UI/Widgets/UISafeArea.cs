using System.Collections.Immutable;
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// Keeps a full-screen rectangle clear of a phone's notch and home bar: on tall screens (width / height at most
/// 0.5) and on the notched models listed here it is inset 52 from the top and 34 from the bottom.
/// </summary>
public sealed class UISafeArea : Behaviour
{
    public const float NotchTop = -52f;
    public const float HomeBarBottom = 34f;

    private static readonly ImmutableArray<string> NotchedModels = ["iPhone10,3", "iPhone10,6", "iPhone11,8", "iPhone11,2", "iPhone11,6"];

    public EdgeRect edgeRect = new();

    // Kept for screens that set it; the insets always apply to both corners.
    public bool matchAllMode = true;

    protected override void Awake()
    {
        edgeRect.left = edgeRect.right = edgeRect.top = edgeRect.bottom = 0f;
        if (GetScreenRatioVertical() <= 0.5f || NotchedModels.Contains(SystemInfo.DeviceModel))
        {
            edgeRect.top = NotchTop;
            edgeRect.bottom = HomeBarBottom;
        }
        RectTransform rect = RectTransform.Of(SceneObject);
        rect.offsetMin = new Vec2(edgeRect.left, edgeRect.bottom);
        rect.offsetMax = new Vec2(edgeRect.right, edgeRect.top);
    }

    /// <summary>Width / height of the game's screen.</summary>
    public static float GetScreenRatioVertical() => (float)Screen.Width / Screen.Height;
}
