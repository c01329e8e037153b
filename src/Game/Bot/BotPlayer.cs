using System.Collections.Immutable;
using CannonSquad.Battle;
using CannonSquad.Engine;
using CannonSquad.Flow;
using CannonSquad.UI;

namespace CannonSquad.Bot;

/// <summary>
/// The built-in player. It looks at what a player would see (shown buttons, the cannon, the live spawners, the
/// full-charge icon) and acts only through the engine's input: taps buttons, holds and drags the cannon, lifts
/// the finger when the charge is full so a giant goes out. Its skill (0–1) sets how well and how fast it aims;
/// at 0 it never moves the cannon. Its style says how it plays a battle: aiming, or sweeping as a new player does.
/// </summary>
public sealed class BotPlayer : Behaviour
{
    /// <summary>Buttons the bot presses wherever they show, in this order of preference.</summary>
    public static readonly ImmutableArray<string> PressOn = ["BtnStartLoading", "BtnReward", "BtnDeduct", "BtnReplay", "BtnJump", "BtnTryOut", "BtnUpShotSpeed", "BtnNext", "BtnPlayGame"];

    /// <summary>How long the bot looks at a newly shown button before it taps it (at home: long enough to watch the marker walk on).</summary>
    public const float ReadSeconds = 2f;

    public float skill = 1f;
    public BotStyle style = BotStyle.Aim;
    private RectTransform? lookingAt;
    private float lookingSince;
    private readonly BotHand hand = new();
    private readonly BotAim aim = new();
    private readonly BotSweep sweep = new();
    private readonly BotShopping shopping = new();
    private readonly BotLevelLog levelLog = new();
    private float wait;
    private float sinceLift;
    // A lost level is replayed once; lost again, it is skipped.
    private bool replayed;

    /// <summary>Makes the bot for the rest of the run.</summary>
    public static BotPlayer Begin(float skill, int seed, BotStyle style = BotStyle.Aim)
    {
        var o = new SceneObject("BotPlayer");
        DontDestroyOnLoad(o);
        BotPlayer bot = o.AddComponent<BotPlayer>();
        bot.skill = Math.Clamp(skill, 0f, 1f);
        bot.style = style;
        bot.aim.Seed(seed);
        return bot;
    }

    // Input fed here is what the next frame samples, so the bot sees a frame and answers in the next.
    protected override void LateUpdate()
    {
        levelLog.Watch(replayed);
        if (hand.FinishTap()) return;
        wait -= Time.UnscaledDeltaTime;
        if (wait > 0f) return;
        // A window's buttons come first, in the battle too (the try-out offer, the defeat screen).
        if (PressShownButton()) return;
        if (CannonControls.Instance is { } cannon && cannon.IsValid() && SceneManager.ActiveScene.Name == GameManager.GameScene)
        {
            PlayBattle(cannon);
            return;
        }
        if (hand.IsDown) hand.Lift();
    }

    // True when a button to press is shown (pressed now, or once the finger is lifted).
    private bool PressShownButton()
    {
        if (BotEyes.FindShown("BtnPlayGame") is { } login && BotEyes.FindShown("Toggle") is { } consent &&
            consent.GetComponent<Toggle>() is { isOn: false })
        {
            hand.Tap(BotEyes.Centre(consent));
            wait = ReactionSeconds;
            return true;
        }
        if (SignInButton() is { } sign)
        {
            Press(sign);
            return true;
        }
        // Coins are spent at home before the next level, as a player would.
        if (shopping.NextButton() is { } buy)
        {
            Press(buy);
            return true;
        }
        foreach (string name in PressOn)
        {
            if (name == (replayed ? "BtnReplay" : "BtnJump") || BotEyes.FindShown(name) is not { } button) continue;
            if (Press(button) && name is "BtnReplay" or "BtnJump" or "BtnReward") replayed = name == "BtnReplay";
            return true;
        }
        return false;
    }

    // A player takes the day's sign-in reward when its red dot shows: open the window, take the lit tile, close it.
    private static RectTransform? SignInButton()
    {
        if (BotEyes.FindShown(UISign.ItemPath["UI/".Length..] + "1") is { } firstTile)
        {
            Transform tiles = firstTile.Parent!;
            for (int day = 1; day <= 7; day++)
                if (BotEyes.Find(tiles, UISign.ItemPath["UI/".Length..] + day) is { } tile && BotEyes.Find(tile, SignItem.SelectName) != null)
                    return tile;
            return BotEyes.Find(tiles, UISign.CloseName);
        }
        return BotEyes.FindShown("RedTips") is { } dot ? (RectTransform?)dot.Parent : null;
    }

    // Looks, lifts a held finger, then taps; true once the tap is made.
    private bool Press(RectTransform button)
    {
        if (!Noticed(button)) return false;
        if (hand.IsDown)
        {
            hand.Lift();
            return false;
        }
        hand.Tap(BotEyes.Centre(button));
        // Give the screen time to answer before looking again.
        wait = 1f + ReactionSeconds;
        return true;
    }

    private float ReactionSeconds => 0.6f - 0.5f * skill;

    // A player takes in a window that has just popped up (and lets its animation end) before tapping it.
    private bool Noticed(RectTransform button)
    {
        if (button != lookingAt)
        {
            lookingAt = button;
            lookingSince = Time.UnscaledTime;
        }
        return Time.UnscaledTime - lookingSince >= ReadSeconds;
    }

    // Seconds of holding before the bot lifts for a giant: a third of a second at full skill, under two for a fair
    // player, several when weak.
    private float GiantDelay => 0.3f + 8.5f * (1f - skill) * (1f - skill);

    private void PlayBattle(CannonControls cannon)
    {
        Camera? camera = Camera.Main;
        if (camera == null) return;
        if (BotEyes.FindShown("BtnStartGame") is { } start && !hand.IsDown)
        {
            hand.Press(BotEyes.Centre(start) with { y = Screen.Height * 0.25f });
            return;
        }
        if (style == BotStyle.Sweep)
        {
            Sweep();
            return;
        }
        if (cannon.isLockMoving)
        {
            // Travelling to the next node, or the level is over: lift and press on through a result screen.
            if (hand.IsDown) hand.Lift();
            else PressShownButton();
            return;
        }
        sinceLift += Time.DeltaTime;
        bool charged = cannon.finishChargeIcon != null && cannon.finishChargeIcon.SceneObject.ActiveInHierarchy;
        if (!hand.IsDown)
        {
            Vec3 screen = camera.WorldToScreenPoint(cannon.Transform.Position);
            hand.Press(new Vec2(screen.x, Screen.Height * 0.25f));
            sinceLift = 0f;
            return;
        }
        // Lifting for a giant is a practised player's move; a weak one is slower to notice the full charge.
        if (charged && sinceLift > GiantDelay)
        {
            hand.Lift();
            return;
        }
        if (skill <= 0f) return;
        Vec3 target = aim.Target(cannon, skill, Time.DeltaTime);
        Vec3 from = camera.WorldToScreenPoint(cannon.Transform.Position);
        Vec3 to = camera.WorldToScreenPoint(target);
        float step = Math.Clamp(to.x - from.x, -MaxPixelsPerFrame, MaxPixelsPerFrame);
        hand.MoveTo(hand.Position with { x = Math.Clamp(hand.Position.x + step, 1f, Screen.Width - 1f) });
    }

    private float MaxPixelsPerFrame => Screen.Width * (0.01f + 0.02f * skill);

    // Holds on through everything (a node's travel and a full charge included): a new player does not yet know
    // that lifting the finger sends out a giant. The finger keeps sweeping meanwhile.
    private void Sweep()
    {
        Vec2 at = new(sweep.NextX(Time.DeltaTime), Screen.Height * 0.25f);
        if (!hand.IsDown) hand.Press(at);
        else hand.MoveTo(at);
    }
}
