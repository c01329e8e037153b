using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>
/// The home screen (transparent in the middle, where the home map shows: the coin counter and the settings at
/// the top, the sign-in at the side, the level's ribbon over the start button at the bottom) and the battle's
/// resident bar (its settings gear at the top right, clear of the coin counter on the left).
/// </summary>
public static class HomeScreenTemplates
{
    public static readonly Vec2 TopRight = new(1f, 1f);
    public static readonly Vec2 SettingAt = new(-95f, -110f);
    public const float IconButtonSize = 136f;

    public static SceneObject BuildHome()
    {
        SceneObject root = WindowKit.Root("UIHome");
        SettingButton(root.Transform);
        SignButton(root.Transform);
        SideButton(root.Transform, "BtnCannon", UiSprites.IconShotSpeed, new TextKey("home.cannon"), -500f);
        SideButton(root.Transform, "BtnSkins", UiSprites.IconStar, new TextKey("home.skins"), -700f);
        PlayButton(root.Transform);
        // Kept for the click sound only; not shown.
        HiddenButton(root.Transform, "BtnSavingPot", UiSprites.IconCoin, new Vec2(-95f, -290f));
        HiddenButton(root.Transform, "BtnShare", UiSprites.IconStar, new Vec2(-95f, -450f));
        var home = root.AddComponent<UIHome>();
        home.signRedTips = root.Transform.Find("BtnSign/RedTips")!.SceneObject;
        return root;
    }

    public static SceneObject BuildResident()
    {
        SceneObject root = WindowKit.Root("UIResident");
        SettingButton(root.Transform);
        // A spare slot of the bar: not shown, does nothing.
        HiddenButton(root.Transform, "BtnRB", UiSprites.IconPlay, new Vec2(-95f, -270f));
        root.AddComponent<UIResident>();
        return root;
    }

    private static void SettingButton(Transform parent)
    {
        Button gear = UiBuilder.Button(parent, "BtnSetting", UiSprites.IconSettings, new Vec2(IconButtonSize, IconButtonSize), Vec2.Zero);
        HomeWindowTemplates.Anchor(gear, TopRight, SettingAt);
    }

    private static void SignButton(Transform parent)
    {
        Button sign = UiBuilder.Button(parent, "BtnSign", UiSprites.IconSign, new Vec2(150f, 150f), Vec2.Zero);
        HomeWindowTemplates.Anchor(sign, new Vec2(0f, 1f), new Vec2(100f, -300f));
        HomeWindowTemplates.Label(sign.Transform, "Txt", new TextKey("home.sign"), 44, new Vec2(200f, 60f), new Vec2(0f, -88f));
        Image dot = UiBuilder.Image(sign.Transform, "RedTips", UiSprites.RedDot, new Vec2(50f, 50f), new Vec2(52f, 52f));
        dot.raycastTarget = false;
        dot.SceneObject.SetActive(false);
    }

    // A button of the left column under the sign-in, with its word below it.
    private static void SideButton(Transform parent, string name, string sprite, TextKey word, float y)
    {
        Button button = UiBuilder.Button(parent, name, sprite, new Vec2(150f, 150f), Vec2.Zero);
        HomeWindowTemplates.Anchor(button, new Vec2(0f, 1f), new Vec2(100f, y));
        HomeWindowTemplates.Label(button.Transform, "Txt", word, 44, new Vec2(200f, 60f), new Vec2(0f, -88f));
    }

    // The next level's number sits on a ribbon just above the start button, as part of it.
    private static void PlayButton(Transform parent)
    {
        Button play = UiBuilder.Button(parent, "BtnPlayGame", UiSprites.ButtonGreen, new Vec2(620f, 200f), Vec2.Zero);
        HomeWindowTemplates.Anchor(play, new Vec2(0.5f, 0f), new Vec2(0f, 260f));
        HomeWindowTemplates.Label(play.Transform, "Txt", new TextKey("home.play"), 76, new Vec2(560f, 160f), new Vec2(0f, 6f));
        Image ribbon = UiBuilder.Image(play.Transform, "ImgLevel", UiSprites.TitleBanner, new Vec2(560f, 150f), new Vec2(0f, 176f));
        ribbon.raycastTarget = false;
        HomeWindowTemplates.Label(play.Transform, "LeveTxt", GameText.Format("level.number", 1), 64, new Vec2(380f, 100f), new Vec2(0f, 184f));
    }

    private static void HiddenButton(Transform parent, string name, string sprite, Vec2 at)
    {
        Button button = UiBuilder.Button(parent, name, sprite, new Vec2(IconButtonSize, IconButtonSize), Vec2.Zero);
        HomeWindowTemplates.Anchor(button, TopRight, at);
        button.SceneObject.SetActive(false);
    }
}
