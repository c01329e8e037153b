using System.Globalization;
using CannonSquad.Battle;
using CannonSquad.Engine;
using CannonSquad.Flow;

namespace CannonSquad.Bot;

/// <summary>
/// Writes one log line for every level the bot finishes, for the difficulty report (tools/levels): the level
/// number and the table row played, won or lost, which try it was, the node reached, the game seconds from the battle's start to
/// the result, and the most units (both camps) on the track meanwhile.
/// </summary>
public sealed class BotLevelLog
{
    /// <summary>What every such line starts with; the JSON object follows.</summary>
    public const string Prefix = "Bot level ";

    private bool inBattle;
    private int lv;
    private int levelId;
    private float seconds;
    private int peak;
    private int won = BattleResult.LevelsWon;
    private int lost = BattleResult.LevelsLost;

    /// <summary>Called once a frame; <paramref name="retrying"/> is whether this battle is the bot's replay of a lost level.</summary>
    public void Watch(bool retrying)
    {
        bool battle = SceneManager.ActiveScene.Name == GameManager.GameScene && LevelManager.Instance is { levelCfg: not null };
        if (battle && !inBattle)
        {
            lv = LevelManager.LevelToPlay ?? DataManager.Instance.Lv;
            levelId = LevelManager.Instance!.levelCfg!.id;
            seconds = 0f;
            peak = 0;
        }
        inBattle = battle;
        if (battle)
        {
            seconds += Time.DeltaTime;
            if (SpawnManager.Instance is { } spawns && spawns.IsValid()) peak = Math.Max(peak, spawns.recordNPCList.Count);
        }
        if (BattleResult.LevelsWon == won && BattleResult.LevelsLost == lost) return;
        bool win = BattleResult.LevelsWon > won;
        won = BattleResult.LevelsWon;
        lost = BattleResult.LevelsLost;
        int node = CastleControl.Instance is { } castle && castle.IsValid() ? castle.index : -1;
        Log.Info(Prefix + string.Create(CultureInfo.InvariantCulture,
            $"{{\"lv\":{lv},\"id\":{levelId},\"won\":{(win ? "true" : "false")},\"try\":{(retrying ? 2 : 1)},\"node\":{node},\"seconds\":{seconds:0.0},\"peak\":{peak}}}"));
        // A replay rebuilds the level in the same scene: it starts counting afresh.
        seconds = 0f;
        peak = 0;
    }
}
