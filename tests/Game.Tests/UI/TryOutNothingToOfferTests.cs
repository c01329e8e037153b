using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI;

/// <summary>A level that would bring the try-out offer when every skin worth offering is the one already worn.</summary>
public sealed class TryOutNothingToOfferTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheOfferIsNotShown_AndTheLevelGoesOnAsAfterAClose()
    {
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 3));
        GameManager.Instance.Init();
        Dictionary<int, SkinInfo> skins = TableConfig.Instance.dictSkinInfos;
        foreach (int id in skins.Keys.Where(id => id > 1).ToList()) skins.Remove(id);
        DataManager data = DataManager.Instance;
        (data.Lv, data.tryOutSkinId, data.tryOutSkinNum) = (2, 1, 4);
        SceneManager.LoadSceneNow(GameScene.Name);

        host.StepUntil(() => ActivateGameButton.Instance?.handIcon?.ActiveSelf == true, 180);

        Assert.False(UIManager.Instance!.GetWindowComponent<UITryOutPlayer>()?.SceneObject.ActiveSelf ?? false);
        // The try-out goes on: this level counts as one more with the skin, whose figures fill the pool.
        Assert.Equal((1, 5), (data.tryOutSkinId, data.tryOutSkinNum));
        Assert.Equal(1, ModelManager.Instance!.currentSkinId);
        Assert.True(ModelManager.Instance.pool!.pools.ContainsKey(PoolConfig.friendGeneralNpcName));

        InputScript.PointerDown(new Vec2(Screen.Width / 2f, Screen.Height * 0.3f));
        host.Step();
        Assert.False(CannonControls.Instance!.isLockMoving);
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }
}
