/*
 * Gives the interface sprites their resource paths, each made of one shared folder prefix and a
 * file-style name. The scene builders use the full path to show a sprite, while UiPictures.DrawAll
 * cuts the prefix off with SpriteName to name the drawn picture. Both sides start from the same
 * constant, so a renamed sprite stays in step wherever the constant is used. The map runner's
 * frames are also gathered in an array, whose order is the order of the run.
 */
using System.Collections.Immutable;

namespace CannonSquad.Content;

/// <summary>Resource paths of the interface sprites (load them as <c>Sprite</c>); the sprite's own name is the part after "UI/".</summary>
public static class UiSprites
{
    /// <summary>
    /// Since the paths are built from this prefix and SpriteName removes the same constant,
    /// changing it moves the paths and leaves the sprite names as they are. The comparison is
    /// ordinal: "ui/dot" does not match and comes back whole, as does a name without a folder.
    /// </summary>
    public const string Folder = "UI/";

    public const string PanelBig = Folder + "panel_big";
    public const string PanelInner = Folder + "panel_inner";
    public const string TitleBanner = Folder + "title_banner";
    public const string ChatBubble = Folder + "chat_bubble";
    /// <summary>
    /// Serves as a plain area to tint: a red strip at the battle's edges, solid grass under the map
    /// tiles, or, with alpha 0, an invisible area that takes touches.
    /// </summary>
    public const string White = Folder + "white";
    public const string EnvelopePanel = Folder + "envelope_panel";
    public const string EnvelopeFlap = Folder + "envelope_flap";

    public const string ButtonGreen = Folder + "button_green";
    public const string ButtonOrange = Folder + "button_orange";
    public const string ButtonBlue = Folder + "button_blue";
    public const string ButtonClose = Folder + "button_close";
    /// <summary>
    /// The boot screen shows this picture all the time and lays CheckBoxOn over it at the same size
    /// and centre, so the two must line up.
    /// </summary>
    public const string CheckBoxOff = Folder + "checkbox_off";
    public const string CheckBoxOn = Folder + "checkbox_on";
    public const string ToggleTrack = Folder + "toggle_track";
    public const string ToggleKnob = Folder + "toggle_knob";
    public const string Dot = Folder + "dot";

    public const string IconCoin = Folder + "icon_coin";
    public const string IconGem = Folder + "icon_gem";
    public const string IconRedEnvelope = Folder + "icon_red_envelope";
    public const string IconStar = Folder + "icon_star";
    public const string IconLock = Folder + "icon_lock";
    public const string IconSettings = Folder + "icon_settings";
    public const string IconSoundOn = Folder + "icon_sound_on";
    public const string IconSoundOff = Folder + "icon_sound_off";
    public const string IconMusicOn = Folder + "icon_music_on";
    public const string IconMusicOff = Folder + "icon_music_off";
    public const string IconPlay = Folder + "icon_play";
    public const string IconHome = Folder + "icon_home";
    public const string IconShotSpeed = Folder + "icon_shot_speed";
    public const string IconMoveSpeed = Folder + "icon_move_speed";
    public const string IconCharge = Folder + "icon_charge";
    /// <summary>
    /// Drawn on a 128 × 128 canvas, unlike the shot speed, move speed and charge icons, which use
    /// 160 × 160.
    /// </summary>
    public const string IconBattle = Folder + "icon_battle";
    public const string IconSign = Folder + "icon_sign";

    public const string RedDot = Folder + "red_dot";
    public const string Sparkle = Folder + "sparkle";
    public const string TutorialHand = Folder + "tutorial_hand";
    public const string TutorialFire = Folder + "tutorial_fire";
    public const string TutorialGates = Folder + "tutorial_gates";
    public const string TutorialGiant = Folder + "tutorial_giant";
    public const string TutorialCastle = Folder + "tutorial_castle";
    public const string TutorialLine = Folder + "tutorial_line";
    public const string Pill = Folder + "pill";
    public const string BarBackground = Folder + "bar_background";
    public const string BarFill = Folder + "bar_fill";
    public const string SignDayNormal = Folder + "sign_day_normal";
    public const string SignDayToday = Folder + "sign_day_today";
    public const string SignDayClaimed = Folder + "sign_day_claimed";

    public const string Cloud = Folder + "cloud";
    public const string MapMarker = Folder + "map_marker";
    public const string MapPathDot = Folder + "map_path_dot";
    /// <summary>
    /// Shown as a tiled image on the home map, so its opposite edges have to match or seams appear.
    /// </summary>
    public const string MapGrass = Folder + "map_grass";
    /// <summary>
    /// Shared by the road's joints and the ground's meadow and sand patches, each with its own
    /// tint; a change of shape shows in all of them.
    /// </summary>
    public const string MapRoadPatch = Folder + "map_road_patch";
    public const string MapPond = Folder + "map_pond";
    public const string MapTree = Folder + "map_tree";
    public const string MapPine = Folder + "map_pine";
    public const string MapBush = Folder + "map_bush";
    public const string MapFlowers = Folder + "map_flowers";
    public const string MapHouse = Folder + "map_house";
    public const string MapWindmillTower = Folder + "map_windmill_tower";
    public const string MapWindmillSails = Folder + "map_windmill_sails";
    public const string MapBoat = Folder + "map_boat";
    /// <summary>
    /// The number matches the frame index that UiPictures passes to MapRunnerPictures.Frame and the
    /// position in MapRunnerFrames; keep all three in step.
    /// </summary>
    public const string MapRunner0 = Folder + "map_runner_0";
    public const string MapRunner1 = Folder + "map_runner_1";
    public const string MapRunner2 = Folder + "map_runner_2";
    public const string MapRunner3 = Folder + "map_runner_3";

    /// <summary>The frames of the map figure's run, in order.</summary>
    public static readonly ImmutableArray<string> MapRunnerFrames = [MapRunner0, MapRunner1, MapRunner2, MapRunner3];

    /// <summary>The sprite name inside the interface sheet for a path of this class ("UI/red_dot" → "red_dot").</summary>
    public static string SpriteName(string path) => path.StartsWith(Folder, StringComparison.Ordinal) ? path[Folder.Length..] : path;
}
