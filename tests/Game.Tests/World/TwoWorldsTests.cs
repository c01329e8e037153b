/*
 * Plays a battle inside one TestHost, leaves marks in static state, then builds a second host and
 * reads the same statics back. The using block disposes the first host before the second exists,
 * so the checks cover what disposal and construction reset between them. The asserts inside the
 * block show that the state really was filled, without which the empty checks afterwards would
 * prove nothing.
 */
using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.Game.Tests.Flow;
using CannonSquad.UI;
using KorvoEvents;
using KorvoUtils;

namespace CannonSquad.Game.Tests.World;

/// <summary>A world made after a battle in another starts clean: nothing of the first reaches into it.</summary>
public sealed class TwoWorldsTests
{
    private const string Heard = "TwoWorldsTests.Heard";

    [Fact]
    public void AfterABattleInOneWorld_TheNextWorldStartsClean()
    {
        // Declared outside the using block so the listener's closure can still be checked after
        // its world is gone.
        int heardInFirst = 0;
        using (var first = new TestHost())
        {
            GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 4));
            BattleEntry.Enter(first, 0);
            InputScript.PointerDown(new Vec2(Screen.Width / 2f, Screen.Height * 0.3f));
            first.StepSeconds(4f);
            AudioSourceCtrl.IsMuteAll = true;
            GlobalEvent.Addlistener(Heard, () => heardInFirst++);

            // The battle ran: this is what the next world must not see.
            Assert.NotEmpty(SpawnManager.Instance!.recordNPCList);
            Assert.NotNull(CastleControl.Instance);
            Assert.NotNull(CannonControls.Instance);
            Assert.True(Physics.ColliderCount > 0);
            Assert.True(RenderRegistry.MeshRenderers.Length > 0);
            // A new id above 1 shows that ids were already handed out in this world; the second
            // world must begin again at 1.
            Assert.True(new SceneObject("gate").AddComponent<Multiplier>().id > 1);
        }

        using var second = new TestHost();
        Assert.Null(SpawnManager.Instance);
        Assert.Null(CastleControl.Instance);
        Assert.Null(CannonControls.Instance);
        Assert.Null(ModelManager.Instance);
        Assert.Null(ImpactEffects.Instance);
        Assert.Null(LevelManager.Instance);
        Assert.Null(LevelManager.LevelToPlay);
        Assert.Null(UIManager.Instance);
        Assert.Null(EffectManager.Instace);
        Assert.False(AudioSourceCtrl.IsMuteAll);
        Assert.Null(AudioSourceCtrl.onSoundSettings);
        Assert.Equal(0, Shop.CoinsSpent);
        Assert.Empty(CommonFun.uiRedIndex);
        Assert.Empty(ModelDataManager.uiModels);
        Assert.False(SceneManager.IsRegistered(GameScene.Name));
        Assert.Equal(0, Physics.ColliderCount);
        Assert.Equal(0, RenderRegistry.MeshRenderers.Length);
        Assert.Empty(AudioSystem.Sources);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Equal(1, new SceneObject("gate").AddComponent<Multiplier>().id);
        // A listener surviving from the first world would raise the count to 1 here.
        GlobalEvent.Dispatcher(Heard);
        Assert.Equal(0, heardInFirst);
        // Comes last so that errors logged by the steps above, the dispatch included, count too.
        Assert.Empty(second.Logs.Messages(LogLevel.Error));
    }
}
