using System.Collections.Immutable;

namespace CannonSquad.Audio;

/// <summary>The names of every sound and music clip: the one list the sound bank makes and the game plays.</summary>
public static class AudioName
{
    public const string BGM = "bgm_1";
    public const string BattleBgm = "BattleBgm";
    public const string Click = "Click";

    /// <summary>The click of the interface kit's widgets (the settings buttons, drop lists).</summary>
    public const string BtnClick = "btn_click";

    public const string ShootLittle = "ShootLittle";
    public const string ShootBig = "ShootBig";
    public const string Door1 = "Door1";
    public const string AddSpeed = "AddSpeed";
    public const string Flyitem = "Flyitem";
    public const string BuySkill = "BuySkill";
    public const string Coin = "Coin";
    public const string Charge = "Charge";
    public const string AtkHouse = "AtkHouse";
    public const string CreateEnemy = "CreateEnemy";
    public const string DesPerson = "DesPerson";
    public const string Warning = "Warning";
    public const string Boom1 = "Boom1";

    /// <summary>Every sound effect, under "audio/se/".</summary>
    public static readonly ImmutableArray<string> Effects =
        [Click, BtnClick, ShootLittle, ShootBig, Door1, AddSpeed, Flyitem, BuySkill, Coin, Charge, AtkHouse, CreateEnemy, DesPerson, Warning, Boom1];

    /// <summary>Every music loop, under "audio/bgm/".</summary>
    public static readonly ImmutableArray<string> Music = [BGM, BattleBgm];
}
