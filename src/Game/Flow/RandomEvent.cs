/*
 * Names two kinds of random event and fixes their numeric values.
 */
namespace CannonSquad.Flow;

public enum RandomEvent
{
    AdAllUpProperty = 0,
    SkinReward = 1,
}
