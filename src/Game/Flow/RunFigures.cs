namespace CannonSquad.Flow;

/// <summary>What a run has come to (see <see cref="RunReport"/>).</summary>
/// <param name="Lv">The player's level now.</param>
/// <param name="Coin">The player's coins now.</param>
/// <param name="LevelsWon">Levels won in this run.</param>
/// <param name="LevelsLost">Tries lost in this run.</param>
/// <param name="CoinsSpent">Coins spent in this run.</param>
/// <param name="CannonLv">The cannon's level now.</param>
/// <param name="SkinsOwned">Skins the player owns now, the first one included.</param>
/// <param name="UnitsPeak">The most units of both camps on the track at once, at the end of a frame.</param>
public readonly record struct RunFigures(int Lv, int Coin, int LevelsWon, int LevelsLost, int CoinsSpent, int CannonLv, int SkinsOwned, int UnitsPeak);
