using KorvoEvents;
using KorvoUtils;

namespace CannonSquad.Flow;

/// <summary>
/// Keeps the player record. A change through the properties only marks it dirty; the game manager writes it
/// once on the next frame, however many changes a frame made.
/// </summary>
public sealed class DataManager : Singleton<DataManager>
{
    public const string SaveKey = "GAME";

    public DataSave? mData;
    public bool mIsDirty;
    public int oldCoin;

    public void Init()
    {
        mData ??= new DataSave();
        Load();
    }

    /// <summary>Reads the record, then puts any number outside its range back inside it (each one reported).</summary>
    public void Load()
    {
        SaveManager.Instance.Load(SaveKey, ref mData!);
        PlayerRecordLimits.Repair(Data);
    }

    public void Save() => SaveManager.Instance.Save(SaveKey, Data);

    public void CheckSave()
    {
        if (!mIsDirty) return;
        Save();
        mIsDirty = false;
    }

    /// <summary>The record itself; writes through it are not marked dirty.</summary>
    public DataSave Data => mData ??= new DataSave();

    public int Lv
    {
        get => Data.lv;
        set => Set(ref Data.lv, value);
    }

    public string preLv
    {
        get => Data.preLv;
        set => Set(ref Data.preLv, value);
    }

    public bool isFirstGame
    {
        get => Data.isFirstGame;
        set => Set(ref Data.isFirstGame, value);
    }

    /// <summary>Keeps the previous count in <see cref="oldCoin"/> (the result screens count up from it) and tells the coin displays.</summary>
    public int coin
    {
        get => Data.coin;
        set
        {
            oldCoin = Data.coin;
            Set(ref Data.coin, value);
            GlobalEvent.Dispatcher(UIEvenets.OnCoinChange);
        }
    }

    /// <summary>The cannon's level, bought with coins at home; it makes every battle's cannon a little stronger.</summary>
    public int cannonLv
    {
        get => Data.cannonLv;
        set => Set(ref Data.cannonLv, value);
    }

    /// <summary>Pays coins; the count stops at the largest int instead of wrapping round to a negative one.</summary>
    public void AddCoin(int amount) => coin = AddSaturating(coin, amount);

    /// <summary>Moves the player on one level; the last level an int can hold is played again and again.</summary>
    public void RaiseLevel() => Lv = AddSaturating(Lv, 1);

    /// <summary>The owned skin the units wear when no try-out is on.</summary>
    public int skinInUse
    {
        get => Data.skinInUse;
        set => Set(ref Data.skinInUse, value);
    }

    /// <summary>Whether the skin is the player's for good; the standard soldier always is.</summary>
    public bool OwnsSkin(int id) => id == 0 || Data.ownedSkins.Contains(id);

    /// <summary>Keeps the skin for good.</summary>
    public void AddOwnedSkin(int id)
    {
        if (OwnsSkin(id)) return;
        Data.ownedSkins.Add(id);
        mIsDirty = true;
    }

    public int signDay
    {
        get => Data.signDay;
        set => Set(ref Data.signDay, value);
    }

    public int dayOfYear
    {
        get => Data.dayOfYear;
        set => Set(ref Data.dayOfYear, value);
    }

    public int signYear
    {
        get => Data.signYear;
        set => Set(ref Data.signYear, value);
    }

    public int tryOutSkinId
    {
        get => Data.tryOutSkinId;
        set => Set(ref Data.tryOutSkinId, value);
    }

    public int tryOutSkinNum
    {
        get => Data.tryOutSkinNum;
        set => Set(ref Data.tryOutSkinNum, value);
    }

    private static int AddSaturating(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    private void Set<T>(ref T field, T value)
    {
        field = value;
        mIsDirty = true;
    }
}
