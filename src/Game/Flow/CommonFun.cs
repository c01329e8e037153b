using CannonSquad.Config;
using CannonSquad.Engine;
using KorvoEvents;
using KorvoUtils;

namespace CannonSquad.Flow;

/// <summary>The game's small rules: delayed calls, red dots, the random-event pick and the bonus and coin formulas.</summary>
public static class CommonFun
{
    private static readonly WorldLocal<List<int>> uiRedIndexPerWorld = new(() => new());
    /// <summary>The red-dot kinds shown now, in the order added, without repeats.</summary>
    public static List<int> uiRedIndex => uiRedIndexPerWorld.Value;

    public static void DelayCallback(Action action, float seconds) => DelayedCalls.Instance.Add(action, seconds);

    public static void AddRedIndex(int kind)
    {
        if (uiRedIndex.Contains(kind)) return;
        uiRedIndex.Add(kind);
        GlobalEvent.Dispatcher(UIEvenets.OnRedChange, kind, true);
    }

    public static void RemoveRedIndex(int kind)
    {
        if (!uiRedIndex.Remove(kind)) return;
        GlobalEvent.Dispatcher(UIEvenets.OnRedChange, kind, false);
    }

    /// <summary>A weighted pick; the last event when the walk finds none.</summary>
    public static GameRandomEvent GetRandomGameEvent(IReadOnlyList<GameRandomEvent> events)
    {
        int sum = events.Sum(e => e.randomProb);
        float r = MyRandom.Range(0, sum);
        foreach (GameRandomEvent e in events)
        {
            if (r < e.randomProb) return e;
            r -= e.randomProb;
        }
        return events[^1];
    }

    public static float GetSkinAddHurt(float baseValue, SkinInfo skin) => skin.hurt * 0.01f * baseValue + baseValue;

    public static float GetSkinAddHp(float baseValue, SkinInfo skin) => skin.hp * 0.01f * baseValue + baseValue;

    public static float GetSkinAddSpeed(float baseValue, SkinInfo skin) => skin.speed * 0.01f * baseValue + baseValue;

    // The coin formulas grow with the level; worked out in 64 bits and held to what an int carries, so a very high
    // level pays the most coins there are instead of a negative number.
    public static int GetCoinUpCannonConsume(int lv) => ClampToInt(GameConfig.addCoin * ((long)lv + 1));

    public static int GetCoinSettleAccounts(int lv)
    {
        int b = ClampToInt(100L * (long)MathF.Floor(lv + 0.2f), int.MaxValue - 50);
        return MyRandom.Range(b, b + 50);
    }

    public static int GetCoinSmashBase(int lv) => ClampToInt((long)MathF.Floor(lv + 0.2f) + 75);

    private static int ClampToInt(long value, int max = int.MaxValue) => (int)Math.Clamp(value, 0, max);

    public static float GetShootSpeed(float percent) => percent + 1f;

    public static float GetMoveSpeed(float speed, float percent) => speed * percent + speed;

    public static float GetSkinSpeed(float speed, float percent) => speed * percent + speed;

    /// <summary>Shots to fill the charge with a charge upgrade of <paramref name="percent"/>.</summary>
    public static int GetChargeNum(float percent) => (int)MathF.Floor(14f - percent * 14f);

    public static void ChangedSkyBox(Material? material) => RenderSettings.Skybox = material;
}
