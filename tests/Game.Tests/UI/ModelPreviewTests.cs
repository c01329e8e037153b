/*
 * Runs in the battle scene at level 1 and covers the camera that draws single figures into a
 * texture for the interface. CameraModel has a holder each for the loading, skin and defeat views;
 * opening a view switches its holder on and makes the camera draw, and closing stops it. The
 * loading and defeat windows show that same texture. Lose plays a battle into defeat and Tap
 * presses a button on the resulting screen, from which the last two tests replay or skip the
 * level.
 */
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI;

/// <summary>The model camera's views, the loading screen's runner and the defeat screen, in the battle scene.</summary>
public sealed class ModelPreviewTests : IDisposable
{
    private readonly TestHost host = new();

    public ModelPreviewTests()
    {
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 2));
        GameManager.Instance.Init();
        // Set before the scene loads, so that the battle is built for this level.
        DataManager.Instance.Lv = 1;
        SceneManager.LoadSceneNow(GameScene.Name);
        // Long enough for the castle to be set up and the loading view to close; the first test
        // relies on finding the camera off.
        host.StepSeconds(0.6f);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Asks the registry of drawing cameras instead of the object's active flag, so it tells
    /// whether the camera would really draw.
    /// </summary>
    private static bool CameraDraws(CameraModel model)
    {
        foreach (Camera camera in RenderRegistry.Cameras)
            if (camera == model.m_Camera) return true;
        return false;
    }

    [Fact]
    public void TheCamera_DrawsOnlyItsLayerInto512By512_AndIsOffWithNoViewOpen()
    {
        // The loading view closed with the castle's set-up.
        CameraModel model = CameraModel.Instance!;
        Assert.False(model.SceneObject.ActiveSelf);
        Assert.False(CameraDraws(model));
        RenderTexture texture = model.GetTexture()!;
        Assert.Same(texture, model.m_Camera!.targetTexture);
        Assert.Equal((512, 512), (texture.Width, texture.Height));
        // The mask has a single bit set, that of the preview layer: layer 3, say, would give 1 <<
        // 3 = 8. The next check is its counterpart, that the main camera leaves this layer out, so
        // figures do not turn up in the battle.
        Assert.Equal(1 << CameraModel.PreviewLayer, model.m_Camera.cullingMask);
        Assert.False(Camera.Main!.SeesLayer(CameraModel.PreviewLayer));

        model.Open(CameraModel.SkinView, 1);
        Assert.True(CameraDraws(model));
        // Every renderer needs the layer, not just the figure's root, because a part on another
        // layer would be missing from the picture.
        Assert.All(model.skinModelParent!.SceneObject.GetComponentsInChildren<MeshRenderer>(),
            r => Assert.Equal(CameraModel.PreviewLayer, r.SceneObject.Layer));
        model.Close();
        Assert.False(CameraDraws(model));
        // The camera stops at once, but the figure is only required to be gone from its holder
        // after a further step.
        host.Step();
        Assert.Equal(0, model.skinModelParent.ChildCount);
    }

    [Fact]
    public void TheLoadingScreen_ShowsTheRunningFigure_UntilItCloses()
    {
        UIGameLoading loading = UIManager.Instance!.GetWindow<UIGameLoading>(true)!;
        loading.Open();
        CameraModel model = CameraModel.Instance!;
        Assert.True(CameraDraws(model));
        Assert.Same(model.GetTexture(), loading.m_RawImg!.texture);
        Assert.True(loading.m_RawImg.SceneObject.ActiveSelf);
        // Exactly one holder may be on, otherwise two figures would stand in the same picture.
        Assert.Equal((true, false, false), (model.loadingModelParent!.SceneObject.ActiveSelf,
            model.skinModelParent!.SceneObject.ActiveSelf, model.loseModelParent!.SceneObject.ActiveSelf));
        Assert.Equal(AnimName.Run, model.anim!.CurAnimation);

        loading.Close();
        Assert.False(CameraDraws(model));
    }

    /// <summary>
    /// Ids of 0 and below mean that no skin is worn and give the standard figure; 2 picks a skin's
    /// own model.
    /// </summary>
    [Theory]
    [InlineData(0, FigureSkins.FriendModel)]
    [InlineData(-1, FigureSkins.FriendModel)]
    [InlineData(2, "SkinNinja")]
    public void TheLoseView_BowsOneFigure_TheStandardOneWithoutASkin(int skinId, string model)
    {
        CameraModel camera = CameraModel.Get()!;
        camera.Open(CameraModel.LoseView, skinId);
        Transform holder = camera.loseModelParent!;
        Assert.True(holder.SceneObject.ActiveSelf);
        Assert.False(camera.loadingModelParent!.SceneObject.ActiveSelf);
        Transform figure = Assert.Single(holder.Children);
        // Compares only the start, so a suffix on the copy's name does no harm.
        Assert.StartsWith(model, figure.Name);
        Assert.Equal(CameraModel.LoseFigurePosition, figure.LocalPosition);
        // Measured as an angle because a rotation is subject to rounding, and q and -q describe
        // the same one.
        Assert.True(Quat.Angle(Quat.Euler(0f, 180f, 0f), figure.LocalRotation) < 0.1f);
        Assert.Equal(AnimName.ORZ, figure.SceneObject.GetComponent<AnimatedMeshAnimator>()!.CurAnimation);
    }

    /// <summary>
    /// Starts the battle, lets it run for a second and loses it. The window, the lost count, the
    /// stopped spawner and the figure are checked before any further step, so GameLose has to do
    /// all of that itself. The closing 0.6 s let the window settle before a caller taps it.
    /// </summary>
    private UIGameLose Lose()
    {
        LevelManager.Instance!.GameStart();
        host.StepSeconds(1f);
        GameManager.Instance.GameLose();
        UIGameLose lose = UIManager.Instance!.GetWindowComponent<UIGameLose>()!;
        Assert.True(lose.SceneObject.ActiveSelf);
        Assert.Equal(1, BattleResult.LevelsLost);
        Assert.False(CastleControl.Instance!.GetIsActiveSpawner());
        Assert.Same(CameraModel.Instance!.GetTexture(), lose.rawModel!.texture);
        Assert.True(CameraModel.Instance.loseModelParent!.SceneObject.ActiveSelf);
        host.StepSeconds(0.6f);
        return lose;
    }

    private void Tap(UIGameLose lose, string button)
    {
        // The button's world position serves directly as the pointer position, so interface
        // coordinates and screen coordinates must agree.
        Vec3 p = lose.Transform.Find("UI/" + button)!.Position;
        var at = new Vec2(p.x, p.y);
        InputScript.PointerDown(at);
        host.Step();
        InputScript.PointerUp(at);
        host.Step();
    }

    [Fact]
    public void Replay_RebuildsTheSameLevel_AndClearsTheBattle()
    {
        UIGameLose lose = Lose();
        // Kept to compare by reference later: a replay must use the very same row, not merely one
        // with equal values.
        LevelConfigInfo row = LevelManager.Instance!.levelCfg!;
        Tap(lose, "BtnReplay");
        // A second tap while the restart is already under way must not start another one; the
        // single cannon and the unchanged counts below would show it.
        Tap(lose, "BtnReplay");
        // The enemies are cleared at once, while the loading window covers the field, and not when
        // the new level appears.
        Assert.Empty(SpawnManager.Instance!.recordNPCList);
        Assert.True(UIManager.Instance!.IsWindowOpen<UIGameLoading>());

        host.StepSeconds(0.7f);
        Assert.False(lose.SceneObject.ActiveSelf);
        Assert.Equal(1, DataManager.Instance.Lv);
        Assert.Same(row, LevelManager.Instance.levelCfg);
        Assert.Single(EngineObject.FindObjectsOfType<CannonControls>());
        Assert.Equal((0, 1), (BattleResult.LevelsWon, BattleResult.LevelsLost));
        Assert.False(CameraModel.Instance!.SceneObject.ActiveSelf);
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void Jump_SkipsToTheNextLevelAtHome_WithoutAWin()
    {
        UIGameLose lose = Lose();
        Tap(lose, "BtnJump");
        // Were the second tap counted as well, the level would be 3 and not 2.
        Tap(lose, "BtnJump");
        Assert.Equal(2, DataManager.Instance.Lv);
        // The same flag that starts the marker's walk on the home map, so a skipped level moves
        // the marker as a won one does.
        Assert.True(GameManager.Instance.isChangeLv);

        host.StepSeconds(1.5f);
        Assert.Equal(HomeScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal((0, 1), (BattleResult.LevelsWon, BattleResult.LevelsLost));
        // The new level must also have reached the saved data, not only memory, or a restart would
        // bring the old one back.
        Assert.Contains("\"lv\":2", KeyValueStore.Shared.GetString("GAMEDataSave", ""));
    }
}
