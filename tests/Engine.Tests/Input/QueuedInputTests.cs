/*
 * Feeds several pointer or key changes ahead of a frame, steps a TestHost, and checks what Input
 * reports after each step. Changes that would hide one another, such as a press and release of the
 * same button, are spread over successive frames, and what is left waits for later steps. The
 * theories encode feeds and results as short strings: Feed turns pointer tokens into calls, and
 * PointIndex turns a reported position back into its number. Pointer and key changes keep one
 * common order, which the last test checks.
 */
using CannonSquad.Engine.Testing;
using CannonSquad.Engine.Tests.UI;

namespace CannonSquad.Engine.Tests.Input;

using Input = CannonSquad.Engine.Input;

/// <summary>Presses and releases that reach the engine between two frames (a quick click, a touchpad tap, a key tapped fast) are all seen, in order.</summary>
public sealed class QueuedInputTests
{
    // Feeds are "|"-separated, one group before each frame: d/u/m + point number (down, up, move), c = cancel.
    // Seen: one token a frame, the touch phase's first letter and its point number, or "-" for no touch.
    // A frame that takes the last of what was fed sees the pointer where it is now, as a frame always has.
    [Theory]
    [InlineData("d1 u1", "B1 E1 -")]
    [InlineData("d1 u2", "B1 E2 -")]
    [InlineData("d1 m2 u3 m4", "B1 E4 -")]
    [InlineData("d1 u1 d1 u1", "B1 E1 B1 E1 -")]
    [InlineData("d1 | u1 d2", "B1 E1 B2 S2")]
    [InlineData("d1 u1 | d2", "B1 E1 B2 S2")]
    [InlineData("d1 c", "B1 C1 -")]
    [InlineData("d1 u2 d3 u4", "B1 E2 B3 E4 -")]
    public void PointerChangesFedWithinAFrame_AreSeenOneFrameEachInOrder(string feeds, string expected)
    {
        using var host = new TestHost();
        string[] groups = feeds.Split('|');
        // The expected text sets how many frames run, so a trailing "-" also proves that the touch
        // has gone.
        int frames = expected.Split(' ').Length;
        var seen = new List<string>();
        for (int frame = 0; frame < frames; frame++)
        {
            // Frames beyond the last group get no new input and only drain what is waiting. With
            // "d1 u1 | d2", d2 arrives before frame 2, which still has u1 to show, so its press
            // appears in frame 3.
            if (frame < groups.Length) Feed(groups[frame]);
            host.Step();
            seen.Add(Input.TouchCount == 0 ? "-" : $"{Input.GetTouch(0).phase.ToString()[0]}{PointIndex(Input.GetTouch(0).position.x)}");
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void AClickWithinOneFrame_ClicksTheButton_AndTwoClickTwice()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        Button button = UIScene.Button("Play", canvas.Transform, 0, 0, 200, 200);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Vec2 inside = UIScene.Screen(100, 100);

        InputScript.PointerDown(inside);
        InputScript.PointerUp(inside);
        host.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        // The button is pressed but not clicked yet: the click comes with the release, which the
        // next frame shows.
        Assert.Equal(0, clicks);
        host.Step();
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.Equal(1, clicks);

        InputScript.PointerDown(inside);
        InputScript.PointerUp(inside);
        InputScript.PointerDown(inside);
        InputScript.PointerUp(inside);
        // Two presses and two releases need four frames, one change in each; the two new clicks
        // bring the total from 1 to 3.
        host.Step(4);
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void ACanceledClick_DoesNotClick()
    {
        using var host = new TestHost();
        Canvas canvas = UIScene.Canvas();
        Button button = UIScene.Button("Play", canvas.Transform, 0, 0, 200, 200);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        InputScript.PointerDown(UIScene.Screen(100, 100));
        InputScript.Cancel();
        // The release arrives after the cancel, so it must not complete the click. Three steps
        // leave a frame for each of the three queued changes.
        InputScript.PointerUp();
        host.Step(3);
        Assert.Equal(0, clicks);
    }

    // Feeds: key letter + "+" (down) or "-" (up). Seen: per frame, the keys that went down (+) or up (-) then.
    [Theory]
    [InlineData("A+ A-", "A+ | A- | ")]
    [InlineData("A+ A- A+", "A+ | A- | A+ | ")]
    [InlineData("A+ B+ A- B-", "A+ B+ | A- B- | ")]
    [InlineData("A+ A- B+", "A+ | A- B+ | ")]
    [InlineData("A+ A- A+ A-", "A+ | A- | A+ | A- | ")]
    public void KeyChangesFedWithinAFrame_AreSeenOneFrameEachInOrder(string feeds, string expected)
    {
        using var host = new TestHost();
        foreach (string token in feeds.Split(' '))
            InputFeed.SetKey(Enum.Parse<KeyCode>(token[..1]), token[1] == '+');
        // "A+ | A- | " splits into three pieces, the last one blank, so a final frame without key
        // changes is checked as well.
        int frames = expected.Split('|').Length;
        var seen = new List<string>();
        for (int frame = 0; frame < frames; frame++)
        {
            host.Step();
            var edges = new List<string>();
            // Keys are read in the fixed order A, B, so a frame's tokens follow this array and not
            // the order of feeding. Different keys may share a frame; a second change of the same
            // key has to wait for the next one.
            foreach (KeyCode key in new[] { KeyCode.A, KeyCode.B })
            {
                if (Input.GetKeyDown(key)) edges.Add(key + "+");
                if (Input.GetKeyUp(key)) edges.Add(key + "-");
            }
            seen.Add(string.Join(' ', edges));
        }
        Assert.Equal(expected, string.Join(" | ", seen));
    }

    [Fact]
    public void AKeyTappedAfterAClick_ComesAfterTheClickInFrames()
    {
        using var host = new TestHost();
        InputScript.PointerDown(new Vec2(10, 10));
        InputScript.PointerUp(new Vec2(10, 10));
        InputScript.KeyDown(KeyCode.Escape);
        InputScript.KeyUp(KeyCode.Escape);
        var seen = new List<string>();
        for (int frame = 0; frame < 4; frame++)
        {
            host.Step();
            string touch = Input.TouchCount == 0 ? "-" : Input.GetTouch(0).phase.ToString();
            string key = Input.GetKeyDown(KeyCode.Escape) ? " Esc+" : Input.GetKeyUp(KeyCode.Escape) ? " Esc-" : "";
            seen.Add(touch + key);
        }
        // Escape goes down in frame 2 because the release queued before it is only shown then. Its
        // own release would hide that press, so it moves on to frame 3.
        Assert.Equal(new[] { "Began", "Ended Esc+", "- Esc-", "-" }, seen);
    }

    private static void Feed(string group)
    {
        // Splitting a feed at "|" leaves spaces around the groups, and dropping empty entries
        // keeps them from becoming tokens.
        foreach (string token in group.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Cancel carries no point number, so it is handled before the parsing below, which
            // would throw on the empty remainder.
            if (token == "c")
            {
                InputScript.Cancel();
                continue;
            }
            // Point n lies at x = 100 * n, so "d3" presses at (300, 50) and PointIndex gives 3
            // again. Rounding there absorbs small float differences.
            var point = new Vec2(100 * int.Parse(token[1..]), 50);
            switch (token[0])
            {
                case 'd': InputScript.PointerDown(point); break;
                case 'u': InputScript.PointerUp(point); break;
                case 'm': InputScript.PointerMove(point); break;
            }
        }
    }

    private static int PointIndex(float x) => (int)MathF.Round(x / 100f);
}
