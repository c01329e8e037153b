/*
 * Starts the real game at the level that brings the skin try-out offer and stops as soon as the
 * offer is visible. From there the tests step time through the entrance, tap the two buttons at
 * their screen positions and check the player data, the friendly model pool and the start area.
 * Taking and closing both have to build the pool, which waits for the answer. Waits are measured
 * from the opening, so changes to the constructor's stepping shift each timing below.
 */
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Game.Tests.UI;

/// <summary>The skin try-out offer before level 3 (the first level it comes with the default gaps), pressed through input.</summary>
public sealed class TryOutOfferTests : IDisposable
{
    private readonly TestHost host = new();

    public TryOutOfferTests()
    {
        // Seed 3 offers a skin other than the standard one (the test checks).
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 3));
        // The order matters: the game is registered, then initialised, then given its level, and
        // only then is the scene loaded, since the level decides whether the offer comes. Lv
        // counts from 0, so 2 is level 3.
        GameManager.Instance.Init();
        DataManager.Instance.Lv = 2;
        SceneManager.LoadSceneNow(GameScene.Name);
        // Until the offer opens, so the tests can time its entrance from its start.
        host.StepUntil(() => UIManager.Instance?.GetWindowComponent<UITryOutPlayer>() is { } offer && offer.SceneObject.ActiveSelf, 120);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Relies on the constructor having waited for the window; before that the lookup could give
    /// null.
    /// </summary>
    private static UITryOutPlayer Offer => UIManager.Instance!.GetWindowComponent<UITryOutPlayer>()!;

    /// <summary>
    /// Presses through the input system at the button's position instead of calling its handler, so
    /// a button that cannot be hit stays unpressed. Down and up fall in different frames, and a tap
    /// lasts three frames in all.
    /// </summary>
    private void Tap(string button)
    {
        Vec3 p = Offer.Transform.Find("UI/" + button)!.Position;
        var at = new Vec2(p.x, p.y);
        InputScript.PointerDown(at);
        host.Step();
        InputScript.PointerUp(at);
        host.Step(2);
    }

    [Fact]
    public void TheOffer_OpensBeforePlay_ShowingFiveFiguresOfTheOfferedSkin()
    {
        UITryOutPlayer offer = Offer;
        Assert.True(offer.SceneObject.ActiveSelf);
        SkinInfo skin = TableConfig.Instance.GetSkinInfo(offer.unLockSkinId);
        Assert.Equal(skin.name, offer.txtSkinName!.text);
        // One line for each bonus the skin has, in the order speed, health, damage.
        string[] bonuses = new[] { (skin.speed, "移动速度提升{0}%"), (skin.hp, "生命提升{0}%"), (skin.hurt, "攻击提升{0}%") }
            .Where(b => b.Item1 != 0).Select(b => string.Format(b.Item2, b.Item1)).ToArray();
        // Skins without a bonus are never offered, so there must be at least one line to compare.
        Assert.NotEmpty(bonuses);
        Assert.Equal(bonuses, offer.txtPropertyTips!.text.Split('\n'));

        CameraModel model = CameraModel.Instance!;
        Assert.True(model.SceneObject.ActiveSelf);
        // The window shows the figures through the model camera's texture, so both must hold the
        // same object.
        Assert.Same(model.GetTexture(), offer.m_RawImg!.texture);
        Transform figures = model.skinModelParent!;
        Assert.True(figures.SceneObject.ActiveSelf);
        Assert.False(model.loadingModelParent!.SceneObject.ActiveSelf);
        // Comparing whole sequences checks the number of figures along with their places.
        Assert.Equal(CameraModel.skinPosAry, Enumerable.Range(0, figures.ChildCount).Select(i => figures.GetChild(i).LocalPosition));
        for (int i = 0; i < figures.ChildCount; i++)
        {
            SceneObject figure = figures.GetChild(i).SceneObject;
            Assert.StartsWith(skin.modelName, figure.Name);
            Assert.Equal(AnimName.Idle, figure.GetComponent<AnimatedMeshAnimator>()!.CurAnimation);
        }

        // The figures turn slowly about themselves.
        Quat before = figures.GetChild(0).LocalRotation;
        // Only the first figure is measured: it must turn more than 20 degrees within one second.
        host.StepSeconds(1f);
        Assert.True(Quat.Angle(before, figures.GetChild(0).LocalRotation) > 20f);
    }

    [Fact]
    public void TheButtons_CannotBeSeenOrPressed_BeforeTheirTurnInTheTimeline()
    {
        UITryOutPlayer offer = Offer;
        // At 0.85 seconds both buttons still have zero scale.
        host.StepSeconds(0.85f);
        Assert.Equal(0f, offer.transBtnTryOut!.LocalScale.x);
        Assert.Equal(0f, offer.transClose!.LocalScale.x);
        // Both taps aim at buttons of zero size; the window staying open and the skin id staying
        // -1 show that neither was hit.
        Tap("BtnTryOut");
        Tap("BtnClose");
        Assert.True(offer.SceneObject.ActiveSelf);
        Assert.Equal(-1, DataManager.Instance.tryOutSkinId);

        // With the six frames of the two taps this is a little past 1.05 seconds: the try-out
        // button is growing while the close button is still at zero.
        host.StepSeconds(0.2f);
        Assert.True(offer.transBtnTryOut.LocalScale.x > 0.2f);
        Assert.Equal(0f, offer.transClose.LocalScale.x);
        host.StepSeconds(0.5f);
        Assert.True(offer.transClose.LocalScale.x > 0.9f);
        Assert.True(offer.tranCardEffect!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TakingTheOffer_DressesThisLevelsUnitsInTheSkin_AndCountsThisLevel()
    {
        UITryOutPlayer offer = Offer;
        int skinId = offer.unLockSkinId;
        Assert.True(skinId > 0, "the seed should offer a skin other than the standard one");
        // Lets the entrance end, because the button cannot be pressed before its turn.
        host.StepSeconds(2f);
        // The friendly model pool waits for the offer's answer.
        Assert.False(ModelManager.Instance!.pool!.pools.ContainsKey(PoolConfig.friendGeneralNpcName));

        Tap("BtnTryOut");

        Assert.Equal(skinId, DataManager.Instance.tryOutSkinId);
        // Set to 0 by the offer, then this level counts as the first with it.
        Assert.Equal(1, DataManager.Instance.tryOutSkinNum);
        Assert.Equal(skinId, ModelManager.Instance.currentSkinId);
        // The pool is there right after the tap, and a figure taken from it carries the skin's
        // model name.
        BhvEasyPool pool = ModelManager.Instance.pool.pools[PoolConfig.friendGeneralNpcName];
        Assert.StartsWith(TableConfig.Instance.GetSkinInfo(skinId).modelName, pool.Get().Name);
        // Compares by reference: the unit must hold the level's own skin stats object, not one
        // with equal figures.
        Assert.Same(LevelManager.Instance!.skinTypeSO, SkinStats());
        Assert.False(CameraModel.Instance!.SceneObject.ActiveSelf);
        Assert.True(ActivateGameButton.Instance!.handIcon!.ActiveSelf);

        // The rest of the start follows the tap at once; only the window needs this time to go
        // away.
        host.StepSeconds(0.7f);
        Assert.False(offer.SceneObject.ActiveSelf);
    }

    // The stats a friendly unit takes now: the skin's while the try-out lasts.
    private static NPCProperty SkinStats()
    {
        SceneObject agent = ModelManager.Instance!.GetModel(PoolConfig.friendGeneralNpcName, NPCType.General, Camp.Friend, PoolConfig.friendAgent)!;
        return agent.GetComponent<BaseModel>()!.projectileType!;
    }

    [Fact]
    public void ClosingTheOffer_LeavesThePlayerData_ButRebuildsThePool_AndHandsTheQueueOn()
    {
        host.StepSeconds(2f);
        Assert.False(ModelManager.Instance!.pool!.pools.ContainsKey(PoolConfig.friendGeneralNpcName));
        // Cleared first, so that a set flag afterwards could only come from closing the offer.
        DataManager.Instance.mIsDirty = false;

        Tap("BtnClose");

        // -1 in both fields is the state of a player who never tried a skin, and closing must keep
        // it.
        Assert.Equal((-1, -1), (DataManager.Instance.tryOutSkinId, DataManager.Instance.tryOutSkinNum));
        Assert.False(DataManager.Instance.mIsDirty);
        Assert.Equal(0, ModelManager.Instance.currentSkinId);
        BhvEasyPool pool = ModelManager.Instance.pool.pools[PoolConfig.friendGeneralNpcName];
        Assert.StartsWith(FigureSkins.FriendModel, pool.Get().Name);
        Assert.True(ActivateGameButton.Instance!.handIcon!.ActiveSelf);
        // The figures have to be gone from the model camera's parent once the offer is closed.
        Assert.Empty(CameraModel.Instance!.skinModelParent!.SceneObject.GetComponentsInChildren<AnimatedMeshAnimator>());

        // The start area now starts the battle: the queue is not held by the offer any more.
        host.StepSeconds(0.7f);
        InputScript.PointerDown(new Vec2(Screen.Width / 2f, Screen.Height * 0.3f));
        host.Step();
        Assert.False(CannonControls.Instance!.isLockMoving);
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void ATakenSkin_LastsElevenLevelStarts_ThenTheStandardModelReturns()
    {
        host.StepSeconds(2f);
        // Read before the tap, while the offer is still open.
        int skinId = Offer.unLockSkinId;
        Tap("BtnTryOut");
        ModelManager models = ModelManager.Instance!;
        // The first entry is the offer's own level, which already counts as 1.
        var worn = new List<int> { models.currentSkinId };
        // Each call stands for one level start. The first ten keep the skin and raise the count
        // from 1 to 11; the eleventh finds 11, above the limit of 10, so it gives skin 0 and
        // leaves the count at 11.
        for (int level = 0; level < 11; level++)
        {
            models.InitSkinModel();
            worn.Add(models.currentSkinId);
        }
        // Counted 1 on the offer's level, up to 11 on the eleventh start; past the limit of 10, the standard model.
        Assert.Equal(Enumerable.Repeat(skinId, 11).Append(0), worn);
        Assert.Equal(GameConfig.TryOutLimitNum + 1, DataManager.Instance.tryOutSkinNum);
    }
}
