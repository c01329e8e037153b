/*
 * Builds readings by hand, with no device, and compares the set of keys they report as down.
 * Readings start from None, where the stick is centred and the trigger rests at -1.
 */
using CannonSquad.Engine;

namespace CannonSquad.Desktop.Tests;

/// <summary>A gamepad's buttons, stick and trigger become the keys the game reads.</summary>
public sealed class GamepadReadingTests
{
    private static HashSet<KeyCode> Down(GamepadReading reading) => reading.Keys().Where(k => k.Down).Select(k => k.Key).ToHashSet();

    /// <summary>
    /// The rows place the stick's threshold between 0.3 and 0.6 and the trigger's between 0.4 and
    /// 0.8; a change within those gaps passes unnoticed.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, new KeyCode[0])]
    [InlineData(-0.3f, -1f, new KeyCode[0])]
    [InlineData(-0.6f, -1f, new[] { KeyCode.GamepadLeft })]
    [InlineData(0.9f, -1f, new[] { KeyCode.GamepadRight })]
    [InlineData(0f, 0.4f, new KeyCode[0])]
    [InlineData(0f, 0.8f, new[] { KeyCode.GamepadRightTrigger })]
    public void TheStickAndTheTrigger_CountPastTheirThresholds(float leftX, float trigger, KeyCode[] expected)
    {
        GamepadReading reading = GamepadReading.None with { LeftX = leftX, RightTrigger = trigger };
        Assert.Equal(expected.ToHashSet(), Down(reading));
    }

    [Fact]
    public void EachButton_IsItsOwnKey_AndNoPadHoldsNone()
    {
        Assert.Empty(Down(GamepadReading.None));
        var all = new GamepadReading(true, true, true, true, true, true, true, true, 0f, -1f);
        // A set drops duplicates, so eight keys from eight buttons means no two share one.
        Assert.Equal(8, Down(all).Count);
        Assert.Equal(new HashSet<KeyCode> { KeyCode.GamepadA, KeyCode.GamepadStart }, Down(GamepadReading.None with { A = true, Start = true }));
    }
}
