/*
 * Builds the gallery panel for components that pick one or several of their children or states.
 * Add lays out ten cells; the first six show the same switch component with different modes and
 * actions, each over a row of five pips and with a stepper to move its index. The other four cover
 * toggles, tabs, a button group and the settings buttons, which are worked by clicking the widgets
 * themselves. In all of them the children or states are created before the index is set, and
 * captions read the live state through lambdas.
 */
using CannonSquad.Engine;
using CannonSquad.UI;
using static CannonSquad.UI.UISwitchBase;

namespace CannonSquad.Content;

/// <summary>The gallery's switches, tabs and toggles: a switch in each mode and action, two toggles, tabs, a button group and the settings buttons.</summary>
public static class GallerySwitchSection
{
    public static void Add(GallerySheet sheet)
    {
        // Row numbers below must stay under the 5 given here, which fixes the panel's height. The
        // six switch cells also share one object name, as Cell names the object after the type, so
        // a lookup by name can't tell them apart.
        RectTransform section = sheet.Section("Switches", "Switches, tabs and toggles", 5);
        SwitchOfDots(GallerySheet.Cell(section, 0, 0, nameof(UISwitchChild), "SELECT_ONE"), MODE.SELECT_ONE, 2);
        SwitchOfDots(GallerySheet.Cell(section, 0, 1, nameof(UISwitchChild), "DISPLAY_COUNT"), MODE.DISPLAY_COUNT, 3);
        SwitchOfDots(GallerySheet.Cell(section, 1, 0, nameof(UISwitchChild), "HIDE_COUNT"), MODE.HIDE_COUNT, 2);
        StarSwitch(GallerySheet.Cell(section, 1, 1, nameof(UISwitchChild), "FRAME_INDEX"));
        ColourSwitch(GallerySheet.Cell(section, 2, 0, nameof(UISwitchChild), "COLOR_INDEX"));
        ScaleSwitch(GallerySheet.Cell(section, 2, 1, nameof(UISwitchChild), "SCALE_ZERO"));
        Toggles(GallerySheet.Cell(section, 3, 0, nameof(UIToggle), "2 and 3 states"));
        Tabs(GallerySheet.Cell(section, 3, 1, nameof(UIGroupTab), "UIBaseTab"));
        ButtonGroup(GallerySheet.Cell(section, 4, 0, nameof(UIButtonGroup), "Index"));
        SettingButtons(GallerySheet.Cell(section, 4, 1, nameof(UISettingButton), "music, sound"));
    }

    // Grey sockets behind green pips, so a hidden pip leaves its place visible.
    private static void SwitchOfDots(RectTransform cell, MODE mode, int start)
    {
        // Both rows use the same count and spacing, so each pip lies exactly over its socket, at
        // -104, -52, 0, 52 and 104.
        GalleryParts.Pips(cell, "Sockets", 5, (p, n, at) => GalleryParts.Dot(p, n, at, GalleryParts.Socket));
        RectTransform pips = GalleryParts.Pips(cell, "Pips", 5, (p, n, at) => GalleryParts.Dot(p, n, at, GalleryParts.Lit));
        var s = pips.SceneObject.AddComponent<UISwitchChild>();
        s.mode = mode;
        // The index comes after the mode, because the mode decides what the number means: one
        // chosen pip or a count of pips.
        s.index = start;
        GalleryParts.Stepper(cell, s);
    }

    private static void StarSwitch(RectTransform cell)
    {
        var locked = Resources.Load<Sprite>(UiSprites.IconLock);
        var star = Resources.Load<Sprite>(UiSprites.IconStar);
        RectTransform stars = GalleryParts.Pips(cell, "Stars", 5, (p, n, at) =>
        {
            Image icon = UiBuilder.Image(p, n, UiSprites.IconLock, new Vec2(48f, 48f), at);
            icon.raycastTarget = false;
            var frames = icon.SceneObject.AddComponent<UIFrameIndex>();
            // Frame 0 is the lock and frame 1 the star, so the lock stands for off. The icon
            // starts with the lock too, and the two sprites are loaded once and shared by all five
            // pips.
            frames.sprites.AddRange([locked, star]);
            frames.lockedSize = true;
            return icon;
        });
        var s = stars.SceneObject.AddComponent<UISwitchChild>();
        s.mode = MODE.DISPLAY_COUNT;
        // With this action the switch works through the UIFrameIndex on each pip, so a pip without
        // one would have nothing to change.
        s.action = UISwitchChild.ACTION.FRAME_INDEX;
        s.index = 3;
        GalleryParts.Stepper(cell, s);
    }

    private static void ColourSwitch(RectTransform cell)
    {
        RectTransform dots = GalleryParts.Pips(cell, "Dots", 5, (p, n, at) =>
        {
            Image dot = GalleryParts.Dot(p, n, at, GalleryParts.Socket);
            // Colour 0 is the grey the dot starts with and colour 1 the orange, in the same off
            // and on order as the stars.
            dot.SceneObject.AddComponent<UIColorIndex>().colors.AddRange([GalleryParts.Socket, Palette.Orange.Main]);
            return dot;
        });
        // No mode is set here, so this cell shows the component's default one.
        var s = dots.SceneObject.AddComponent<UISwitchChild>();
        s.action = UISwitchChild.ACTION.COLOR_INDEX;
        s.index = 1;
        GalleryParts.Stepper(cell, s);
    }

    private static void ScaleSwitch(RectTransform cell)
    {
        // Sockets of 20 are hidden under pips of 40 and come into view once a pip is scaled to
        // zero.
        GalleryParts.Pips(cell, "Sockets", 5, (p, n, at) => GalleryParts.Dot(p, n, at, GalleryParts.Socket, 20f));
        RectTransform pips = GalleryParts.Pips(cell, "Pips", 5, (p, n, at) => GalleryParts.Dot(p, n, at, Palette.FriendBlue.Main));
        var s = pips.SceneObject.AddComponent<UISwitchChild>();
        s.mode = MODE.DISPLAY_COUNT;
        s.action = UISwitchChild.ACTION.SCALE_ZERO;
        s.isReverse = true;
        s.index = 2;
        // Only the index is live; "isReverse" is plain text and must be edited if the flag above
        // changes.
        GalleryParts.Stepper(cell, s, () => $"index {s.index}, isReverse");
    }

    private static void Toggles(RectTransform cell)
    {
        UIToggle two = Toggle(cell, "ToggleOnOff", new Vec2(-110f, GalleryParts.Row), 150f, 2, Palette.Green.Main);
        UIToggle three = Toggle(cell, "ToggleThree", new Vec2(110f, GalleryParts.Row), 210f, 3, Palette.FriendBlue.Main);
        // Toggle leaves both at index 0; this moves the first to its second state, so the cell
        // opens with one toggle on.
        two.index = 1;
        GalleryParts.Readout(cell, new Vec2(0f, GallerySheet.CaptionY), () => $"index {two.index}          index {three.index}", 420f);
    }

    private static UIToggle Toggle(Transform cell, string name, Vec2 at, float width, int states, Rgba on)
    {
        Image track = UiBuilder.Image(cell, name, UiSprites.ToggleTrack, new Vec2(width, 80f), at, GalleryParts.Socket);
        var toggle = track.SceneObject.AddComponent<UIToggle>();
        toggle.background = track;
        // Mark and handle are no raycast targets, so clicks reach the track, which carries the
        // toggle. The handle is created after the mark and so lies over it.
        toggle.mark = UiBuilder.Image(track.Transform, "Mark", UiSprites.ToggleTrack, new Vec2(width, 80f), Vec2.Zero, on);
        toggle.mark.raycastTarget = false;
        toggle.handle = UiBuilder.Image(track.Transform, "Handle", UiSprites.ToggleKnob, new Vec2(76f, 76f), Vec2.Zero);
        toggle.handle.raycastTarget = false;
        // How far the handle may move from the centre: 35 for a width of 150 and 65 for 210. At
        // the end the 76 wide handle stays 2 inside the track.
        float travel = (width - 80f) / 2f;
        // Spreads the states evenly from -travel to +travel: two states give -35 and 35, three
        // give -65, 0 and 65. There must be at least two, since a single one would divide zero by
        // zero.
        for (int i = 0; i < states; i++)
            toggle.handleStates.Add(new HandleState { position = new Vec3(-travel + 2f * travel * i / (states - 1), 0f, 0f) });
        toggle.index = 0;
        return toggle;
    }

    private static void Tabs(RectTransform cell)
    {
        RectTransform row = UiBuilder.Rect(cell, "Tabs", new Vec2(390f, 80f), new Vec2(0f, GalleryParts.Row));
        string[] names = ["Day", "Week", "All"];
        // The offset i - 1 centres exactly three tabs, at -132, 0 and 132; another name needs a
        // new offset and a wider row.
        for (int i = 0; i < names.Length; i++)
            UiBuilder.Button(row, "Tab" + names[i], UiSprites.ButtonBlue, new Vec2(124f, 80f), new Vec2((i - 1) * 132f, 0f), names[i], 32);
        // Added after the buttons and given no list of them, so it has to find its tabs among the
        // row's children.
        var tabs = row.SceneObject.AddComponent<UIGroupTab>();
        // Sets colour and scale in both cases, so a tab that loses the selection is put back to
        // the dimmed, smaller look. It needs an Image on the tab itself.
        tabs.onRefreshCell = (tab, selected) =>
        {
            tab.GetComponent<Image>()!.color = selected ? Rgba.White : new Rgba(0.62f, 0.68f, 0.78f);
            tab.Transform.LocalScale = selected ? Vec3.One : new Vec3(0.92f, 0.92f, 1f);
        };
        GalleryParts.Readout(cell, new Vec2(0f, GallerySheet.CaptionY), () => "curIndex " + tabs.curIndex);
    }

    private static void ButtonGroup(RectTransform cell)
    {
        RectTransform row = UiBuilder.Rect(cell, "Buttons", new Vec2(390f, 80f), new Vec2(0f, GalleryParts.Row));
        // The names serve as object names and as labels, and sprites must have an entry for each
        // of them.
        string[] names = ["One", "Two", "Three"];
        string[] sprites = [UiSprites.ButtonOrange, UiSprites.ButtonGreen, UiSprites.ButtonBlue];
        for (int i = 0; i < names.Length; i++)
            UiBuilder.Button(row, names[i], sprites[i], new Vec2(124f, 80f), new Vec2((i - 1) * 132f, 0f), names[i], 32);
        var group = row.SceneObject.AddComponent<UIButtonGroup>();
        // Shared by the two lambdas below: a click writes it and the caption picks it up in its
        // next LateUpdate.
        string said = "click one";
        group.OnButtonDownIndex.AddListener(i => said = $"OnButtonDownIndex({i})  {group.lastSelectName}");
        GalleryParts.Readout(cell, new Vec2(0f, GallerySheet.CaptionY), () => said, 420f);
    }

    private static void SettingButtons(RectTransform cell)
    {
        RectTransform panel = UiBuilder.Rect(cell, "Settings", new Vec2(300f, 100f), new Vec2(0f, GalleryParts.Row));
        var settings = panel.SceneObject.AddComponent<UISettingButton>();
        // The off picture is passed before the on picture; swapping them would turn the icon's
        // meaning round.
        settings.mToggleMusic = IconButton(panel, "BtnMusic", -70f, UiSprites.IconMusicOff, UiSprites.IconMusicOn);
        settings.mToggleSound = IconButton(panel, "BtnSound", 70f, UiSprites.IconSoundOff, UiSprites.IconSoundOn);
        GalleryParts.Readout(cell, new Vec2(0f, GallerySheet.CaptionY),
            () => $"music {(settings.MusicOpen ? "on" : "off")}, sound {(settings.SoundOpen ? "on" : "off")}", 420f);
    }

    private static Button IconButton(Transform parent, string name, float x, string off, string on)
    {
        // Fully transparent, it only gives the button a 100 by 100 area to hit, while the icon on
        // top lets clicks through.
        Image hit = UiBuilder.Image(parent, name, UiSprites.White, new Vec2(100f, 100f), new Vec2(x, 0f), new Rgba(1f, 1f, 1f, 0f));
        var button = hit.SceneObject.AddComponent<Button>();
        Image icon = UiBuilder.Image(hit.Transform, "ImgIcon", on, new Vec2(96f, 96f), Vec2.Zero);
        icon.raycastTarget = false;
        // The frames sit on the child icon and aren't returned, so the settings component can
        // reach them only by way of the button. Frame 0 is off and 1 is on; the icon starts with
        // the on picture, and no index is chosen here.
        var frames = icon.SceneObject.AddComponent<UIFrameIndex>();
        frames.sprites.AddRange([Resources.Load<Sprite>(off), Resources.Load<Sprite>(on)]);
        frames.lockedSize = true;
        return button;
    }
}
