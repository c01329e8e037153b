using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>
/// The settings window: a row each for sound and music with an on/off switch, a row for the language with a
/// button naming the language shown (a press turns to the next), the two policy pages and the version.
/// </summary>
public static class SettingWindowTemplate
{
    private static readonly Rgba OffTrack = new(0.74f, 0.77f, 0.83f, 1f);
    private static readonly Rgba OffInk = new(0.4f, 0.44f, 0.52f, 1f);
    private static readonly Rgba VersionInk = new(0.5f, 0.45f, 0.4f, 1f);

    public static SceneObject Build()
    {
        SceneObject root = WindowKit.Root("UISetting");
        Image mask = WindowKit.Mask(root.Transform, new Rgba(0.03f, 0.05f, 0.12f, 0.6f));
        Image panel = HomeWindowTemplates.Panel(root.Transform, new Vec2(860f, 980f), new Vec2(0f, 0f), new TextKey("setting.title"));
        UiBuilder.Button(panel.Transform, "BtnClose", UiSprites.ButtonClose, new Vec2(120f, 120f), new Vec2(372f, 432f));
        var setting = root.AddComponent<UISetting>();
        setting.scSound = Row(panel.Transform, "RowSound", 290f, (UiSprites.IconSoundOn, UiSprites.IconSoundOff), new TextKey("setting.sound"), "SoundSwitch");
        setting.scMusic = Row(panel.Transform, "RowMusic", 105f, (UiSprites.IconMusicOn, UiSprites.IconMusicOff), new TextKey("setting.music"), "MusicSwitch");
        LanguageRow(panel.Transform, -80f);
        UiBuilder.Button(panel.Transform, "BtnYongHu", UiSprites.ButtonBlue, new Vec2(330f, 130f), new Vec2(-180f, -250f), new TextKey("setting.agreement"), 52);
        UiBuilder.Button(panel.Transform, "BtnYinSi", UiSprites.ButtonBlue, new Vec2(330f, 130f), new Vec2(180f, -250f), new TextKey("setting.privacy"), 52);
        UiBuilder.Text(panel.Transform, "TxtVersionName", new TextKey("setting.version"), 40, new Vec2(160f, 60f), new Vec2(-90f, -390f), VersionInk, TextAnchor.MiddleRight);
        setting.txtVersion = UiBuilder.Text(panel.Transform, "TxtVersion", "", 40, new Vec2(260f, 60f), new Vec2(150f, -390f), VersionInk, TextAnchor.MiddleLeft);
        BattleMenu(panel.Transform, setting);
        WindowKit.Pop(root, panel.Transform, mask);
        return root;
    }

    private static readonly Rgba PausedPill = new(0.05f, 0.06f, 0.12f, 0.85f);

    // In battle the settings are the pause menu: a "paused" label above the panel, a help button in its corner,
    // and under it a strip with continue, restart and home. The panel's pop carries them with it.
    private static void BattleMenu(Transform panel, UISetting setting)
    {
        RectTransform menu = UiBuilder.Rect(panel, UISetting.BattleMenuName, new Vec2(860f, 1500f), Vec2.Zero);
        Image pill = UiBuilder.Image(menu, "ImgPaused", UiSprites.ToggleTrack, new Vec2(520f, 150f), new Vec2(0f, 600f), PausedPill);
        pill.raycastTarget = false;
        ResultWindowTemplates.Outlined(UiBuilder.Text(pill.Transform, "TxtPaused", new TextKey("setting.paused"), 76, new Vec2(480f, 120f), Vec2.Zero, Rgba.White),
            new Rgba(0f, 0f, 0f, 1f));
        UiBuilder.Button(menu, "BtnHelp", UiSprites.ButtonBlue, new Vec2(120f, 120f), new Vec2(-372f, 432f), "?", 72);

        Image strip = UiBuilder.Image(menu, "ImgMenu", UiSprites.PanelBig, new Vec2(860f, 250f), new Vec2(0f, -640f));
        strip.raycastTarget = false;
        UiBuilder.Button(strip.Transform, "BtnContinue", UiSprites.ButtonGreen, new Vec2(250f, 130f), new Vec2(-270f, 0f), new TextKey("setting.continue"), 50);
        UiBuilder.Button(strip.Transform, "BtnRestart", UiSprites.ButtonBlue, new Vec2(250f, 130f), new Vec2(0f, 0f), new TextKey("setting.restart"), 44);
        UiBuilder.Button(strip.Transform, "BtnHome", UiSprites.ButtonOrange, new Vec2(250f, 130f), new Vec2(270f, 0f), new TextKey("setting.home"), 44);
        setting.battleMenu = menu.SceneObject;
    }

    private const float SwitchX = 215f;
    private const float IconX = -270f;

    private static UISwitchChild Row(Transform panel, string name, float y, (string On, string Off) icons, TextKey title, string switchName)
    {
        Image row = UiBuilder.Image(panel, name, UiSprites.PanelInner, new Vec2(740f, 170f), new Vec2(0f, y));
        row.raycastTarget = false;
        UiBuilder.Text(row.Transform, "TxtName", title, 60, new Vec2(320f, 100f), new Vec2(-40f, 0f), HomeWindowTemplates.Ink, TextAnchor.MiddleLeft);

        Image hit = UiBuilder.Image(row.Transform, switchName, UiSprites.White, new Vec2(230f, 120f), new Vec2(SwitchX, 0f), new Rgba(1f, 1f, 1f, 0f));
        hit.SceneObject.AddComponent<Button>();
        State(hit.Transform, "On", Palette.Green.Main, 52f, new TextKey("setting.on"), Rgba.White, icons.On);
        State(hit.Transform, "Off", OffTrack, -52f, new TextKey("setting.off"), OffInk, icons.Off);
        var states = hit.SceneObject.AddComponent<UISwitchChild>();
        states.index = 0;
        return states;
    }

    // One look of a switch: the track in its colour, the knob at its end, the word on the free side, and the
    // row's icon at the row's left (crossed out when off).
    private static void State(Transform parent, string name, Rgba track, float knobX, TextKey word, Rgba ink, string icon)
    {
        Image back = UiBuilder.Image(parent, name, UiSprites.ToggleTrack, new Vec2(200f, 96f), Vec2.Zero, track);
        back.raycastTarget = false;
        UiBuilder.Image(back.Transform, "Knob", UiSprites.ToggleKnob, new Vec2(92f, 92f), new Vec2(knobX, 0f)).raycastTarget = false;
        UiBuilder.Text(back.Transform, "Txt", word, 40, new Vec2(90f, 80f), new Vec2(-knobX * 0.85f, 0f), ink);
        UiBuilder.Image(back.Transform, "Icon", icon, new Vec2(120f, 120f), new Vec2(IconX - SwitchX, 0f)).raycastTarget = false;
    }

    // The language row: "文A" where the other rows have their icon, the row's name, and a button naming the
    // language shown, in that language; a press turns to the next one.
    private static void LanguageRow(Transform panel, float y)
    {
        Image row = UiBuilder.Image(panel, UISetting.LanguageRowName, UiSprites.PanelInner, new Vec2(740f, 170f), new Vec2(0f, y));
        row.raycastTarget = false;
        Image badge = UiBuilder.Image(row.Transform, "Icon", UiSprites.ButtonBlue, new Vec2(110f, 110f), new Vec2(IconX, 0f));
        badge.raycastTarget = false;
        HomeWindowTemplates.Label(badge.Transform, "Txt", "文A", 44, new Vec2(100f, 80f), Vec2.Zero);
        UiBuilder.Text(row.Transform, "TxtName", new TextKey("setting.language"), 60, new Vec2(320f, 100f), new Vec2(-40f, 0f), HomeWindowTemplates.Ink, TextAnchor.MiddleLeft);
        UiBuilder.Button(row.Transform, UISetting.LanguageButton, UiSprites.ButtonGreen, new Vec2(230f, 110f), new Vec2(SwitchX, 0f), new TextKey("setting.languageName"), 44);
    }
}
