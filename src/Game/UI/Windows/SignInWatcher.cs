using CannonSquad.Config;
using CannonSquad.Flow;
using KorvoEvents;
using KorvoUtils;

namespace CannonSquad.UI;

/// <summary>
/// Watches the calendar for the whole run: when the day changes it tells everyone ("OnDayChange"), and it keeps
/// the sign-in red dot up exactly while a tile can be taken today.
/// </summary>
public sealed class SignInWatcher : SingletonComponent<SignInWatcher>
{
    [NonSerialized] public DateTime lastDay;

    protected override void Awake() => lastDay = SignInDays.Today;

    protected override void Update()
    {
        DateTime today = SignInDays.Today;
        if (today == lastDay) return;
        lastDay = today;
        RefreshRedDot();
        GlobalEvent.Dispatcher(UIEvenets.OnDayChange);
    }

    /// <summary>Shows or clears red dot kind 2 by whether a sign-in tile can be taken today (the player record must be loaded).</summary>
    public void RefreshRedDot()
    {
        if (SignInDays.CanTakeToday(DataManager.Instance.Data, SignInDays.Today)) CommonFun.AddRedIndex(UIRedType.Sign);
        else CommonFun.RemoveRedIndex(UIRedType.Sign);
    }
}
