using System.Runtime.CompilerServices;
using CannonSquad.Engine;

namespace CannonSquad.Flow;

/// <summary>
/// The game's report of its run, for whoever hosts it: what the run has come to, whether a run of so many levels is
/// over, and a hash of the battle's state for a replay to check. The host reads the game through this and reaches
/// into nothing else.
/// </summary>
public static class RunReport
{
    private static readonly WorldLocal<StrongBox<int>> unitsPeak = new(() => new StrongBox<int>());

    /// <summary>The figures now; the record is read from the store when the run ended before the game loaded it.</summary>
    public static RunFigures Read()
    {
        DataManager data = DataManager.Instance;
        if (data.mData == null) data.Init();
        DataSave record = data.Data;
        return new RunFigures(record.lv, record.coin, BattleResult.LevelsWon, BattleResult.LevelsLost, Shop.CoinsSpent,
            record.cannonLv, SkinShop.OwnedCount, unitsPeak.Value.Value);
    }

    /// <summary>Whether a run asked to play <paramref name="levels"/> levels is over (see <see cref="BattleResult.RunDone"/>).</summary>
    public static bool Done(int levels) => BattleResult.RunDone(levels);

    /// <summary>The battle's state after frame <paramref name="frame"/>, as a hash (see <see cref="StateHash"/>).</summary>
    public static ulong StateAfter(int frame) => StateHash.Of(frame);

    /// <summary>The battle tells how many units are on the track at the end of each of its frames.</summary>
    internal static void NoteUnits(int count)
    {
        StrongBox<int> peak = unitsPeak.Value;
        if (count > peak.Value) peak.Value = count;
    }
}
