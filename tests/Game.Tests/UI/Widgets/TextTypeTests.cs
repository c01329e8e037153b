/*
 * Checks UITextType, which writes a text into a label character by character, and the
 * UITextTypeUtility calls that add it to a label on demand. Typewriter builds the label and its
 * typer; TypeAll runs a whole text and records what the label held, and when, at each OnTyping
 * event. Those records show how rich text tags, bracket tags and speeds are handled. The remaining
 * tests break into the flow: by skipping, by giving a new text midway, or by giving one while the
 * node is hidden.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.Widgets;

public sealed class TextTypeTests : IDisposable
{
    /// <summary>
    /// Frames are much shorter than the typing speeds used, so the gap between two characters can
    /// be checked to two decimals.
    /// </summary>
    private readonly TestHost host = new(frameSeconds: 0.01f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The label's text and activeAtStart are set before activation, since that is when a typer
    /// that starts by itself takes over the text.
    /// </summary>
    private static (Text Label, UITextType Typer) Typewriter(string ownText = "", bool activeAtStart = false)
    {
        var o = SceneObject.Create<RectTransform>("Label");
        o.SetActive(false);
        var label = o.AddComponent<Text>();
        label.text = ownText;
        var typer = o.AddComponent<UITextType>();
        typer.activeAtStart = activeAtStart;
        o.SetActive(true);
        return (label, typer);
    }

    /// <summary>Types the text and records what the label showed at each typed character, and the game time of each.</summary>
    private (List<string> Shown, List<float> Times) TypeAll(Text label, UITextType typer, string text, float speed)
    {
        var shown = new List<string>();
        var times = new List<float>();
        // Listening starts before SetText so that the first character is not missed. The listener
        // is never removed: a second call on the same typer fills new lists of its own, while the
        // older listener goes on adding to the older ones.
        typer.OnTyping.AddListener(() =>
        {
            shown.Add(label.text);
            times.Add(Time.GameTime);
        });
        typer.SetText(text, speed);
        // IsSkipable is true while typing is under way, so its turning false marks the end.
        host.StepUntil(() => !typer.IsSkipable(), 5000);
        return (shown, times);
    }

    /// <summary>
    /// Pairs a text with the label's content at each typed character. Tags cost no step of their
    /// own: "a&lt;b&gt;bc&lt;/b&gt;d" has four visible characters and so four steps, and an open
    /// tag is closed in the label until its real end is reached. A bracket tag such as [smile1]
    /// arrives whole, together with the character after it. "&lt;size=big&gt;" has no number for a
    /// size, is not taken as a tag and is typed letter by letter.
    /// </summary>
    public static TheoryData<string, string[]> TypingSteps => new()
    {
        { "a<b>bc</b>d", ["a", "a<b>b</b>", "a<b>bc</b>", "a<b>bc</b>d"] },
        { "<i>xy</i>", ["<i>x</i>", "<i>xy</i>"] },
        { "<color=#FF0000FF>ab</color>c", ["<color=#FF0000FF>a</color>", "<color=#FF0000FF>ab</color>", "<color=#FF0000FF>ab</color>c"] },
        { "<color=#FF0000>ab</color>", ["<color=#FF0000>a</color>", "<color=#FF0000>ab</color>"] },
        { "<size=40>hi</size>!", ["<size=40>h</size>", "<size=40>hi</size>", "<size=40>hi</size>!"] },
        { "x[smile1]y", ["x", "x[smile1]y"] },
        { "<size=big>", ["<", "<s", "<si", "<siz", "<size", "<size=", "<size=b", "<size=bi", "<size=big", "<size=big>"] },
    };

    [Theory]
    [MemberData(nameof(TypingSteps))]
    public void Typing_ShowsTagsWholeAndClosesTheOpenOne(string text, string[] steps)
    {
        (Text label, UITextType typer) = Typewriter();
        (List<string> shown, _) = TypeAll(label, typer, text, 0.05f);
        Assert.Equal(steps, shown);
        Assert.Equal(text, label.text);
    }

    /// <summary>
    /// A valid tag overrides the 0.5 passed to SetText. One whose value is not a number, or is
    /// missing, gives 0.05 instead, not the 0.5 passed. The tag takes no step, so the first thing
    /// shown is "a".
    /// </summary>
    [Theory]
    [InlineData("[speed=0.2]abc", 0.2f)]
    [InlineData("[speed=slow]abc", 0.05f)]
    [InlineData("[speed=]abc", 0.05f)]
    public void SpeedTag_SetsTheSecondsPerCharacter_AndIsNeverShown(string text, float gap)
    {
        (Text label, UITextType typer) = Typewriter();
        (List<string> shown, List<float> times) = TypeAll(label, typer, text, 0.5f);
        Assert.Equal(["a", "ab", "abc"], shown);
        Assert.Equal(gap, times[1] - times[0], 2);
        Assert.Equal(gap, times[2] - times[1], 2);
        Assert.Equal("abc", label.text);
    }

    [Fact]
    public void SpeedGiven_BecomesTheDefault_AndZeroMeansTheDefault()
    {
        (Text label, UITextType typer) = Typewriter();
        TypeAll(label, typer, "ab", 0.3f);
        Assert.Equal(0.3f, typer._defaultSpeed);
        (_, List<float> times) = TypeAll(label, typer, "cd", 0f);
        // The second call passes 0 and so types at the 0.3 kept from the first.
        Assert.Equal(0.3f, times[^1] - times[^2], 2);
    }

    [Fact]
    public void Skip_ShowsTheWholeTextWithoutSpeedTags_AndRunsTheCallback()
    {
        (Text label, UITextType typer) = Typewriter();
        int completed = 0, callbacks = 0;
        typer.OnTypeComplete.AddListener(() => completed++);
        typer._onCompleteCallback = () => callbacks++;
        typer.SetText("he[speed=0.3]llo <b>there</b>", 0.1f);
        // Five frames are 0.05 s, less than the time for one character, so the typing is still
        // under way when it is skipped.
        host.Step(5);
        Assert.True(typer.IsSkipable());
        typer.SkipTypeText();
        Assert.False(typer.IsSkipable());
        Assert.Equal("hello <b>there</b>", label.text);
        // The callback runs inside SkipTypeText, before another frame. OnTypeComplete stays silent
        // on a skip, and the 3 s that follow show that neither comes late.
        Assert.Equal(1, callbacks);
        host.StepSeconds(3f);
        Assert.Equal("hello <b>there</b>", label.text);
        Assert.Equal(0, completed);
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void NewText_StopsTheTypingUnderWay()
    {
        (Text label, UITextType typer) = Typewriter();
        typer.SetText("aaaaaaaaaa", 0.05f);
        host.Step(3);
        typer.SetText("bb", 0.05f);
        // Long enough for both texts to finish; had the first typing gone on, it would have
        // overwritten "bb".
        host.StepSeconds(2f);
        Assert.Equal("bb", label.text);
    }

    [Fact]
    public void ActiveAtStart_ClearsTheOwnText_AndTypesItAfterTheDelay()
    {
        (Text label, UITextType typer) = Typewriter("hello", activeAtStart: true);
        // The label is emptied on activation, with no frame run. Typing then begins somewhere
        // between 0.05 s and 0.15 s.
        Assert.Equal("", label.text);
        host.StepSeconds(0.05f);
        Assert.Equal("", label.text);
        host.StepSeconds(0.1f);
        Assert.True(typer.IsSkipable());
        host.StepSeconds(1f);
        Assert.Equal("hello", label.text);
    }

    [Fact]
    public void Utility_AddsATypewriter_TypesTheNewTextOnly_AndCallsBackOnce()
    {
        var o = SceneObject.Create<RectTransform>("Label");
        var label = o.AddComponent<Text>();
        label.text = "old";
        int done = 0;
        var seen = new List<string>();
        UITextType typer = UITextTypeUtility.TypeText(label, "new", 0.05f, () => done++);
        typer.OnTyping.AddListener(() => seen.Add(label.text));
        Assert.True(UITextTypeUtility.IsSkipable(label));
        host.StepSeconds(1f);
        Assert.Equal("new", label.text);
        // "new" has no letter o, so finding one would mean the old text was still in the label
        // while typing.
        Assert.DoesNotContain(seen, s => s.Contains('o'));
        Assert.Equal(1, done);
        Assert.False(UITextTypeUtility.IsSkipable(label));
        // A label that already has a typer keeps it; a second one would compete for the same text.
        Assert.Same(typer, UITextTypeUtility.TypeText(label, "again"));
    }

    [Fact]
    public void TextGivenWhileHidden_IsTypedOnceShown_InsteadOfTheOwnText()
    {
        var o = SceneObject.Create<RectTransform>("Label");
        o.SetActive(false);
        var label = o.AddComponent<Text>();
        label.text = "own";
        var typer = o.AddComponent<UITextType>();
        // The label is assigned by hand because the node has not been active yet.
        typer.label = label;
        typer.SetText("given", 0.05f);
        // SetText empties the label at once, even while hidden; the characters come after
        // activation.
        Assert.Equal("", label.text);
        o.SetActive(true);
        host.StepSeconds(1f);
        Assert.Equal("given", label.text);
    }
}
