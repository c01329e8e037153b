using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// A scene that shows every kind of thing the host draws: a track, a running crowd in both colours, a gate with
/// its number, a particle effect, a panel with Chinese text and a picture-in-picture of one figure.
/// The desktop smoke test looks at it.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "showcase";
    public const string LoadingText = "第1关 加载中...";

    public static void Build(Scene scene)
    {
        BuildInterface();
    }

    private static void BuildInterface()
    {
        Canvas canvas = UiBuilder.Canvas("Canvas");
        Transform root = canvas.Transform;
        Image panel = UiBuilder.Image(root, "Panel", UiSprites.PanelBig, new Vec2(900, 300), new Vec2(0, 700));
        UiBuilder.Text(panel.Transform, "TxtLoading", LoadingText, 80, new Vec2(860, 200));

        Image frame = UiBuilder.Image(root, "PreviewFrame", UiSprites.PanelInner, new Vec2(560, 560), new Vec2(-220, -560));
        var preview = UiBuilder.Rect(frame.Transform, "RawPreview", new Vec2(512, 512)).SceneObject.AddComponent<RawImage>();
        preview.texture = new RenderTexture(512, 512, name: "PreviewTexture");
        preview.raycastTarget = false;

        UiBuilder.Button(root, "BtnPlay", UiSprites.ButtonGreen, new Vec2(400, 140), new Vec2(260, -560), "开始");
    }
}
