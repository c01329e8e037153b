/*
 * Holds event names to use as bus keys. Each value repeats its constant's name, and EventTarget
 * compares keys ordinally, so a difference in case alone makes another event.
 */
namespace KorvoEvents;

/// <summary>Names kept from the library's other games; nothing here raises or hears them.</summary>
public static class GlobalEvents
{
    public const string OnBuffViewBind = "OnBuffViewBind";
    public const string OnBuffViewUnBind = "OnBuffViewUnBind";
    public const string OnGameComplete = "OnGameComplete";
    public const string OnEnterCasterMessage = "OnEnterCasterMessage";
    public const string OnExitCasterMessage = "OnExitCasterMessage";
    public const string OnAddExtraMapPoint = "OnAddExtraMapPoint";
    public const string OnRemoveExtraMapPoint = "OnRemoveExtraMapPoint";
    public const string OnRefreshPlayerList = "OnRefreshPlayerList";
    public const string OnRefreshUIRankList = "OnRefreshUIRankList";
}
