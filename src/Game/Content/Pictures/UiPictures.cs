/*
 * Pairs each interface path with the function that draws its picture, and draws the whole set on
 * request. Catalogue holds only functions, so building it draws nothing; DrawAll passes it to
 * ParallelDrawing, whose callback strips the folder with UiSprites.SpriteName and gives the bare
 * name to the entry's function. The entry for "UI/red_dot" is therefore drawn with the name
 * "red_dot". Functions that need more than a name are wrapped in a lambda that fixes the rest: a
 * colour ramp for three buttons, a state for the check box, a frame number for the map runner. A
 * new sprite needs both a constant in UiSprites and an entry here, and the compiler does not
 * notice when the entry is left out.
 */
namespace CannonSquad.Content;

/// <summary>Draws every interface sprite listed in <see cref="UiSprites"/>, in that order, for one packed sheet.</summary>
public static class UiPictures
{
    /// <summary>
    /// The sheet's name stands apart from the sprite paths: "UI/red_dot" does not contain it, and
    /// DrawAll gives the drawing functions only the sprite's own name. Changing it therefore alters
    /// neither the paths nor the picture names, but code that looks the sheet up by name has to use
    /// this same constant. The sprite names must differ from one another within the sheet, because
    /// the folder that precedes them in the paths is gone by the time a picture is named.
    /// </summary>
    public const string SheetName = "UiSheet";

    /// <summary>Each interface path with the drawing of its picture.</summary>
    public static IReadOnlyList<(string Path, Func<string, AtlasPicture> Draw)> Catalogue { get; } =
    [
        (UiSprites.PanelBig, PanelPictures.PanelBig),
        (UiSprites.PanelInner, PanelPictures.PanelInner),
        (UiSprites.TitleBanner, PanelPictures.TitleBanner),
        (UiSprites.ChatBubble, PanelPictures.ChatBubble),
        (UiSprites.White, PanelPictures.White),
        (UiSprites.EnvelopePanel, EnvelopePictures.Panel),
        (UiSprites.EnvelopeFlap, EnvelopePictures.Flap),
        (UiSprites.ButtonGreen, n => ButtonPictures.Button(n, Palette.Green)),
        (UiSprites.ButtonOrange, n => ButtonPictures.Button(n, Palette.Orange)),
        (UiSprites.ButtonBlue, n => ButtonPictures.Button(n, Palette.FriendBlue)),
        (UiSprites.ButtonClose, ButtonPictures.Close),
        (UiSprites.CheckBoxOff, n => ButtonPictures.CheckBox(n, false)),
        (UiSprites.CheckBoxOn, n => ButtonPictures.CheckBox(n, true)),
        (UiSprites.ToggleTrack, SwitchPictures.Track),
        (UiSprites.ToggleKnob, SwitchPictures.Knob),
        (UiSprites.Dot, SwitchPictures.Dot),
        (UiSprites.IconCoin, ItemIconPictures.Coin),
        (UiSprites.IconGem, ItemIconPictures.Gem),
        (UiSprites.IconRedEnvelope, ItemIconPictures.RedEnvelope),
        (UiSprites.IconStar, ItemIconPictures.StarIcon),
        (UiSprites.IconLock, ItemIconPictures.Lock),
        (UiSprites.IconSettings, SymbolIconPictures.Settings),
        (UiSprites.IconSoundOn, SymbolIconPictures.SoundOn),
        (UiSprites.IconSoundOff, SymbolIconPictures.SoundOff),
        (UiSprites.IconMusicOn, SymbolIconPictures.MusicOn),
        (UiSprites.IconMusicOff, SymbolIconPictures.MusicOff),
        (UiSprites.IconPlay, SymbolIconPictures.Play),
        (UiSprites.IconHome, SymbolIconPictures.Home),
        (UiSprites.IconShotSpeed, UpgradeIconPictures.ShotSpeed),
        (UiSprites.IconMoveSpeed, UpgradeIconPictures.MoveSpeed),
        (UiSprites.IconCharge, UpgradeIconPictures.Charge),
        (UiSprites.IconBattle, UpgradeIconPictures.Battle),
        (UiSprites.IconSign, HomeIconPictures.Calendar),
        (UiSprites.RedDot, BadgePictures.RedDot),
        (UiSprites.Sparkle, BadgePictures.Sparkle),
        (UiSprites.TutorialHand, HandPicture.Draw),
        (UiSprites.TutorialFire, TutorialPictures.HoldToFire),
        (UiSprites.TutorialGates, TutorialPictures.SteerThroughGates),
        (UiSprites.TutorialGiant, TutorialPictures.LiftForGiant),
        (UiSprites.TutorialCastle, TutorialPictures.SpawnersThenHouse),
        (UiSprites.TutorialLine, TutorialPictures.GuardTheLine),
        (UiSprites.Pill, PanelPictures.Pill),
        (UiSprites.BarBackground, BarPictures.Background),
        (UiSprites.BarFill, BarPictures.Fill),
        (UiSprites.SignDayNormal, SignInPictures.Normal),
        (UiSprites.SignDayToday, SignInPictures.Today),
        (UiSprites.SignDayClaimed, SignInPictures.Claimed),
        (UiSprites.Cloud, MapPictures.Cloud),
        (UiSprites.MapMarker, MapPictures.Marker),
        (UiSprites.MapPathDot, MapPictures.PathDot),
        (UiSprites.MapGrass, MapSceneryPictures.Grass),
        (UiSprites.MapRoadPatch, MapSceneryPictures.RoadPatch),
        (UiSprites.MapPond, MapSceneryPictures.Pond),
        (UiSprites.MapTree, MapSceneryPictures.Tree),
        (UiSprites.MapPine, MapSceneryPictures.Pine),
        (UiSprites.MapBush, MapSceneryPictures.Bush),
        (UiSprites.MapFlowers, MapSceneryPictures.Flowers),
        (UiSprites.MapHouse, MapSceneryPictures.House),
        (UiSprites.MapWindmillTower, MapSceneryPictures.WindmillTower),
        (UiSprites.MapWindmillSails, MapSceneryPictures.WindmillSails),
        (UiSprites.MapBoat, MapSceneryPictures.Boat),
        (UiSprites.MapRunner0, n => MapRunnerPictures.Frame(n, 0)),
        (UiSprites.MapRunner1, n => MapRunnerPictures.Frame(n, 1)),
        (UiSprites.MapRunner2, n => MapRunnerPictures.Frame(n, 2)),
        (UiSprites.MapRunner3, n => MapRunnerPictures.Frame(n, 3)),
    ];

    /// <summary>Every interface picture, drawn.</summary>
    public static IReadOnlyList<AtlasPicture> DrawAll() =>
        ParallelDrawing.Draw(Catalogue, entry => entry.Draw(UiSprites.SpriteName(entry.Path)));
}
