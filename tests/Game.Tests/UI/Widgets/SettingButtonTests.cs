/*
 * Checks that UISettingButton ties its music and sound buttons to the switches in AudioManager, to
 * their stored values, to the icons and to the click sound. Panel builds both buttons, each with
 * an icon that picks its sprite by index, and a first host step brings the icons in line with the
 * switches. Tests then tap a button and compare switch, icon and recorded audio commands.
 * Recording is static, so the constructor turns it on and Dispose turns it off again.
 */
using CannonSquad.Audio;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.Widgets;

public sealed class SettingButtonTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Sprite off = new("off", null, new Rect(0, 0, 10, 10), new Vec2(0.5f, 0.5f));
    private readonly Sprite on = new("on", null, new Rect(0, 0, 10, 10), new Vec2(0.5f, 0.5f));

    public SettingButtonTests()
    {
        // Puts a short clip under the path of the click sound, so that a click has something to
        // play and shows up among the commands.
        Resources.Register(AudioManager.PATH_SE + UISettingButton.ClickSound, new AudioClip(UISettingButton.ClickSound, 0.1f));
        AudioSystem.RecordCommands = true;
    }

    public void Dispose()
    {
        AudioSystem.RecordCommands = false;
        host.Dispose();
    }

    private UISettingButton Panel()
    {
        RectTransform panel = UiBuilder.Rect(WidgetKit.Canvas().Transform, "Settings", new Vec2(600, 200));
        var settings = panel.SceneObject.AddComponent<UISettingButton>();
        settings.mToggleMusic = Button(panel, "BtnMusic", -150);
        settings.mToggleSound = Button(panel, "BtnSound", 150);
        return settings;
    }

    private Button Button(Transform panel, string name, float x)
    {
        Button button = UiBuilder.Button(panel, name, UiSprites.White, new Vec2(200, 200), new Vec2(x, 0));
        Image icon = UiBuilder.Image(button.Transform, "ImgIcon", null, new Vec2(100, 100));
        // The icon lies over the middle of the button, where it would otherwise catch the tap
        // meant for the button.
        icon.raycastTarget = false;
        // Order matters: index 0 is the off picture and index 1 the on picture.
        icon.SceneObject.AddComponent<UIFrameIndex>().sprites.AddRange([off, on]);
        return button;
    }

    /// <summary>
    /// Finds the icon by the name given in the Button helper, so both must change together. An icon
    /// without a sprite gives an empty string.
    /// </summary>
    private static string Icon(Button button) => button.Transform.Find("ImgIcon")!.SceneObject.GetComponent<Image>()!.sprite?.Name ?? "";

    /// <summary>
    /// Counts only one-shot plays, which leaves music commands out.
    /// </summary>
    private static int Clicks() => AudioSystem.Commands.Count(c => c.Kind == AudioCommandKind.PlayOneShot);

    [Fact]
    public void FirstFrame_ShowsTheStoredSwitches()
    {
        // Stored before the panel exists. Nothing is stored for sound, which therefore shows the
        // default, on.
        KeyValueStore.Shared.SetInt(AudioManager.KeyCanPlayMusic, 0);
        UISettingButton settings = Panel();

        host.Step();

        Assert.Equal((false, true), (settings.MusicOpen, settings.SoundOpen));
        Assert.Equal(("off", "on"), (Icon(settings.mToggleMusic!), Icon(settings.mToggleSound!)));
    }

    [Fact]
    public void MusicClick_FlipsTheSwitch_StoresIt_AndClicksOnce()
    {
        UISettingButton settings = Panel();
        host.Step();
        // Drops what was recorded during setup, so the count covers only the tap.
        AudioSystem.ClearCommands();

        WidgetKit.Tap(host, settings.mToggleMusic!.Transform);

        Assert.False(AudioManager.Instance.canPlayMusic);
        // The fallback is 1, so reading 0 proves the value was really written.
        Assert.Equal(0, KeyValueStore.Shared.GetInt(AudioManager.KeyCanPlayMusic, 1));
        Assert.Equal("off", Icon(settings.mToggleMusic));
        Assert.Equal(1, Clicks());
    }

    [Fact]
    public void SoundClicks_AreSilentGoingOff_AndHeardOnceComingBackOn()
    {
        UISettingButton settings = Panel();
        host.Step();
        AudioSystem.ClearCommands();

        WidgetKit.Tap(host, settings.mToggleSound!.Transform);
        Assert.Equal((false, "off"), (AudioManager.Instance.canPlaySound, Icon(settings.mToggleSound)));
        // The recording isn't cleared between the taps, so the count is kept here and the later
        // one is a running total: 2 means one more click.
        int goingOff = Clicks();

        WidgetKit.Tap(host, settings.mToggleSound.Transform);
        Assert.Equal((true, "on"), (AudioManager.Instance.canPlaySound, Icon(settings.mToggleSound)));

        // Going off: the click before the switch. Coming on: only the one after it, the first being muted.
        Assert.Equal((1, 2), (goingOff, Clicks()));
    }
}
