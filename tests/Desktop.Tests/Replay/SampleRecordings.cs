/*
 * Builds recordings in memory, without running the game. EveryKind makes a new one on each call,
 * so a test may add inputs or replace checks without touching another test's sample. OfBuild takes
 * any recording and carries its contents over under another build name.
 */
using CannonSquad.Desktop.Replay;
using CannonSquad.Engine;

namespace CannonSquad.Desktop.Tests;

/// <summary>Recordings made by hand for the file and verdict tests.</summary>
internal static class SampleRecordings
{
    /// <summary>A recording with one input of every kind, a store and three state checks.</summary>
    public static Recording EveryKind(string? build = null)
    {
        // The values sit where a careless format would lose something: a negative seed, a store
        // with a character of several UTF-8 bytes, and a final check that needs all 64 bits.
        var r = new Recording
        {
            Build = build ?? BuildIdentity.Current,
            Seed = -12345,
            Day = new DateOnly(2026, 2, 28),
            Choices = new RunChoices("Game", 3, LoginFails: true, InstantLogin: false, Headless: false, Bot: true, BotSkill: 0.25f, Bot.BotStyle.Sweep, Levels: 2),
            Store = "{\"version\":1,\"ints\":{\"炮\":1}}"u8.ToArray(),
            Frames = 200,
            FinalCheck = 0xFEDCBA9876543210UL,
        };
        // Three checks fit 200 frames at one per 60: frames 60, 120 and 180.
        r.Checks.AddRange([1UL, ulong.MaxValue, 3UL]);
        // The amounts include -0f, 1e9f and float.Epsilon, the smallest positive float, which
        // rounding would change. Frame 199 is the last that 200 frames allow.
        r.Inputs.AddRange(
        [
            RecordedInput.Screen(0, 540, 960),
            RecordedInput.Pointer(0, new Vec2(12.5f, -0.001f), true, false, true),
            RecordedInput.Pointer(0, new Vec2(100f, 200f), false, false, false),
            RecordedInput.Pointer(1, new Vec2(98f, 203f), true, false, false),
            RecordedInput.Pointer(1, new Vec2(-0f, 1e9f), true, false, false),
            RecordedInput.Pointer(2, new Vec2(-3f, 0f), false, true, false),
            RecordedInput.Key(0, KeyCode.Space, true),
            RecordedInput.Key(7, KeyCode.GamepadRightTrigger, false),
            new RecordedInput(7, RecordedInputKind.Scroll, 0, new Vec3(0f, -1.5f, 0f)),
            new RecordedInput(150, RecordedInputKind.Cancel),
            new RecordedInput(150, RecordedInputKind.FocusLost),
            new RecordedInput(151, RecordedInputKind.FocusGained),
            new RecordedInput(199, RecordedInputKind.Acceleration, 0, new Vec3(0.1f, float.Epsilon, -9.81f)),
            RecordedInput.Screen(199, 1080, 1920),
        ]);
        return r;
    }

    /// <summary>The same recording said to come from another build.</summary>
    public static Recording OfBuild(Recording r, string build)
    {
        // Each property is named by hand: one added to Recording must be added here too, or the
        // copy falls back to its default.
        var copy = new Recording { Build = build, Seed = r.Seed, Day = r.Day, Choices = r.Choices, Store = r.Store, Frames = r.Frames, FinalCheck = r.FinalCheck };
        copy.Checks.AddRange(r.Checks);
        copy.Inputs.AddRange(r.Inputs);
        return copy;
    }
}
