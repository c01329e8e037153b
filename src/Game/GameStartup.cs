using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Flow;
using CannonSquad.Sdk;
using KorvoUtils;

namespace CannonSquad;

/// <summary>Registers the game's scenes and content with the engine and names the scene to start in.</summary>
public static class GameStartup
{
    /// <summary>What the host knows at start.</summary>
    /// <param name="InstantLogin">The login stand-in answers at once: a headless run's frames take no real time, so a real-time delay would hold it at the boot screen.</param>
    /// <param name="Level">The level the battle plays instead of the player's (with the "Game" scene).</param>
    /// <param name="Language">The language of this run's texts instead of the stored one, not saved (one of <see cref="GameText.Languages"/>).</param>
    /// <param name="CacheDir">Where the pictures drawn in code are kept between runs; null draws them every run.</param>
    /// <param name="LoginClock">When given, the login stand-in's delay runs on this clock and it answers on the clock's thread (a recorded run and its replay move it a frame at a time).</param>
    /// <param name="BakedDir">Those pictures as the build drew them, read when the cache has none.</param>
    public sealed record Options(string? AssetsDir = null, string? Scene = null, int? Seed = null, bool LoginFails = false, bool InstantLogin = false, int? Level = null, string? CacheDir = null, TimeProvider? LoginClock = null, string? Language = null, string? BakedDir = null);

    /// <summary>The scenes a run can start in.</summary>
    public static readonly IReadOnlyList<string> SceneNames =
        [BootScene.Name, HomeScene.Name, GameScene.Name, ShowcaseScene.Name, WidgetGalleryScene.Name];

    /// <summary>Registers everything; returns the first scene (the requested one when given and known).</summary>
    public static string Register(Options options)
    {
        if (options.Seed.HasValue) MyRandom.SetSeed(options.Seed.Value);
        LevelManager.LevelToPlay = options.Level;
        if (options.Language != null) GameText.UseForThisRun(options.Language);
        // First: the interface's pictures start loading on their own thread while the rest registers.
        Pictures.RegisterAll(options.CacheDir == null ? null : new PictureCache(options.CacheDir, options.BakedDir));
        if (options.AssetsDir != null)
        {
            Resources.AddFolder(options.AssetsDir);
            SegmentLibrary.Register(options.AssetsDir);
        }
        else Log.Warning("No assets folder: tables, settings and unit stats are missing");
        URLConfig.Load();
        bool loginFails = options.LoginFails || URLConfig.loginFails;
        JavaClassRegistry.Register(KestrelApi.ActivityClass,
            () => new DesktopKestrelActivity(loginFails, options.InstantLogin ? TimeSpan.Zero : TimeSpan.FromSeconds(URLConfig.loginDelaySeconds),
                options.LoginClock, answerOnClockThread: options.LoginClock != null));

        DataAssets.Register();
        WindowTemplates.Register();
        Scenery.Register();
        UnitTemplates.Register();
        CastlePieces.Register();
        CannonTemplate.Register();
        SceneManager.Register(BootScene.Name, BootScene.Build);
        SceneManager.Register(HomeScene.Name, HomeScene.Build);
        SceneManager.Register(GameScene.Name, GameScene.Build);
        SceneManager.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        SceneManager.Register(WidgetGalleryScene.Name, WidgetGalleryScene.Build);

        if (options.Scene == null) return BootScene.Name;
        if (!SceneManager.IsRegistered(options.Scene))
            throw new ArgumentException($"There is no scene named '{options.Scene}'.");
        return options.Scene;
    }
}
