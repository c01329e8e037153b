using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;

namespace CannonSquad.Game.Tests.Flow;

/// <summary>Into the battle scene on the shipped levels, past its half-second build.</summary>
internal static class BattleEntry
{
    /// <summary>
    /// The battle of stored level <paramref name="lv"/>; by default for a player past the first battle's help,
    /// which would otherwise cover the start area.
    /// </summary>
    public static void Enter(TestHost host, int lv = 0, bool firstGame = false)
    {
        GameManager.Instance.Init();
        DataManager.Instance.Lv = lv;
        DataManager.Instance.isFirstGame = firstGame;
        SceneManager.LoadSceneNow(GameScene.Name);
        host.StepSeconds(0.6f);
    }
}
