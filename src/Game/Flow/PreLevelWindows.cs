using CannonSquad.Battle;
using CannonSquad.UI;

namespace CannonSquad.Flow;

/// <summary>
/// Opens the windows that come before play. The skin try-out and upgrade windows are not built yet: until they
/// are, the try-out goes straight to what its closing does (the friendly model is made ready, and the start
/// button's hand hint shows) and the upgrade offer is skipped.
/// </summary>
public static class PreLevelWindows
{
    public static void OpenSkinTryOut()
    {
        ModelManager.Instance?.InitSkinModel();
        ActivateGameButton.Instance?.ShowHandAnim();
    }

    public static void OpenUpgrade()
    {
    }

    /// <summary>Whether the upgrade window is still animating in (a press on the start area then waits).</summary>
    public static bool UpgradeOpening() => false;

    /// <summary>Closes the upgrade window without a boost, when it is open.</summary>
    public static void CloseUpgrade()
    {
    }
}
