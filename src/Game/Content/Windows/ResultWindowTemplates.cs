/*
 * Builds the pass reward and the random event windows, and registers them with the help window
 * that NewPlayerTemplate builds. PopWindow makes the frame for all three: root, mask and a content
 * rect that the builder then fills. Each builder ends by adding the window's component and handing
 * it the parts that change, which start blank or with a placeholder. Outlined is a helper shared
 * with NewPlayerTemplate, and Confetti one shared with the battle's countdown window, so a change
 * to either shows there too.
 */
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Content;

/// <summary>The windows that end a battle (the pass reward and the red-envelope event) and the new player's help.</summary>
public static class ResultWindowTemplates
{
    /// <summary>
    /// Each path is the key under which a template is both registered and loaded. A new window
    /// needs a line in Register and one in Shared; without the second, the callers of Shared would
    /// not receive it.
    /// </summary>
    public const string PassRewardPath = "UI/Windows/UIRBPassReward";
    public const string RandomEventPath = "UI/Windows/UIRBRandomEvent";
    public const string NewPlayerPath = "UI/Windows/UINewPlayer";

    private static readonly Rgba Gold = new(1f, 0.86f, 0.36f, 1f);
    private static readonly Rgba PaleGold = new(1f, 0.95f, 0.78f, 1f);
    private static readonly Rgba DeepRed = new(0.42f, 0.05f, 0.07f, 1f);
    private static readonly Rgba Ink = new(0.24f, 0.22f, 0.3f);
    private static readonly Rgba Brown = new(0.55f, 0.25f, 0.05f, 1f);

    public static void Register()
    {
        Resources.RegisterTemplate(PassRewardPath, BuildPassReward);
        Resources.RegisterTemplate(RandomEventPath, BuildRandomEvent);
        Resources.RegisterTemplate(NewPlayerPath, NewPlayerTemplate.Build);
    }

    /// <summary>The templates of these windows, for every scene's window manager.</summary>
    public static IEnumerable<SceneObject> Shared()
    {
        // Loading happens as the caller walks the sequence, so Register has to have run by then.
        yield return Resources.Load<SceneObject>(PassRewardPath)!;
        yield return Resources.Load<SceneObject>(RandomEventPath)!;
        yield return Resources.Load<SceneObject>(NewPlayerPath)!;
    }

    private static SceneObject BuildPassReward()
    {
        (SceneObject root, RectTransform content) = PopWindow("UIRBPassReward", new Vec2(840, 1240), new Vec2(0, 40));
        UiBuilder.Image(content, "ImgGlowLeft", UiSprites.Sparkle, new Vec2(150, 150), new Vec2(-400, 520)).raycastTarget = false;
        UiBuilder.Image(content, "ImgGlowRight", UiSprites.Sparkle, new Vec2(110, 110), new Vec2(410, 380)).raycastTarget = false;
        // The envelope keeps its raycast target, unlike the ornaments around it, so a tap on it
        // stops here and does not reach the mask.
        UiBuilder.Image(content, "ImgEnvelope", UiSprites.EnvelopePanel, new Vec2(820, 1180), new Vec2(0, -20));
        // The flap spans y from 240 to 560, just inside the envelope's top edge at 570. It is
        // added after the envelope so as to lie on it, and before the title, which is written
        // across it.
        UiBuilder.Image(content, "ImgFlap", UiSprites.EnvelopeFlap, new Vec2(800, 320), new Vec2(0, 400)).raycastTarget = false;
        Outlined(UiBuilder.Text(content, "TxtTitle", new TextKey("win.title"), 92, new Vec2(700, 130), new Vec2(0, 470), PaleGold), DeepRed);

        UiBuilder.Text(content, "TxtRewardTitle", new TextKey("win.rewardTitle"), 50, new Vec2(700, 80), new Vec2(0, 160), PaleGold);
        UiBuilder.Image(content, "ImgRewardCoin", UiSprites.IconCoin, new Vec2(130, 130), new Vec2(-250, 40)).raycastTarget = false;
        Text rewardNum = Outlined(UiBuilder.Text(content, "TXTRewardNum", "+0", 150, new Vec2(520, 190), new Vec2(70, 40), Gold), DeepRed);
        Text tips = UiBuilder.Text(content, "TxtTips", UIRBPassReward.Tips, 44, new Vec2(700, 140), new Vec2(0, -125), PaleGold);
        tips.lineSpacing = 1.2f;

        RectTransform coins = UiBuilder.Rect(content, "CoinRow", new Vec2(660, 190), new Vec2(0, -315));
        UiBuilder.Image(coins, "ImgBg", UiSprites.PanelInner, new Vec2(660, 130), new Vec2(0, -20), new Rgba(0.35f, 0.04f, 0.06f, 0.55f)).raycastTarget = false;
        UiBuilder.Text(coins, "TxtCaption", new TextKey("win.myCoins"), 38, new Vec2(300, 50), new Vec2(0, 70), PaleGold);
        UiBuilder.Image(coins, "ImgCoin", UiSprites.IconCoin, new Vec2(96, 96), new Vec2(-250, -20)).raycastTarget = false;
        Text count = Outlined(UiBuilder.Text(coins, "TxtCoin", "0", 64, new Vec2(280, 100), new Vec2(-50, -20), Rgba.White, TextAnchor.MiddleLeft), DeepRed);
        var roll = count.SceneObject.AddComponent<UIRollNumber>();
        // The component sits on the count's own object and writes to that same text; the window is
        // given only the roll, as coinRoll, and reaches the count through it.
        roll.textLabel = count;
        roll.playAtStart = false;
        // The count starts rolling once the envelope has popped in.
        roll.runWaitTimer = 0.5f;
        roll.lerpValue = 0.06f;
        // The row is laid out so that nothing overlaps: the coin ends at -202, the count spans
        // -190 to 90 and this sum 100 to 300. The count is aligned left and the sum right, so
        // longer numbers grow towards the gap between them.
        Text sum = Outlined(UiBuilder.Text(coins, "TxtCoinSum", "+0", 58, new Vec2(200, 100), new Vec2(200, -20), Gold, TextAnchor.MiddleRight), DeepRed);

        Button reward = UiBuilder.Button(content, UIRBPassReward.RewardButton, UiSprites.ButtonOrange, new Vec2(540, 170), new Vec2(0, -505), new TextKey("win.take"), 64);
        // The button's caption is its child "Txt". The ! only quiets the compiler: if the child
        // had another name, this would fail while the window is being built.
        Outlined(reward.Transform.Find("Txt")!.GetComponent<Text>()!, Brown);

        var window = root.AddComponent<UIRBPassReward>();
        // Made last and under the root, not the content, so the pieces are drawn over the envelope
        // and do not take part in its popping in and out.
        window.confetti = Confetti(root.Transform);
        window.tXTRewardNum = rewardNum;
        window.txtTips = tips;
        window.coinRoll = roll;
        window.txtCoinSum = sum;
        return root;
    }

    // Sixty paper pieces over the whole window, hidden until the win's burst.
    internal static UIConfetti Confetti(Transform root)
    {
        RectTransform layer = UiBuilder.Stretch(root, "Confetti");
        var confetti = layer.SceneObject.AddComponent<UIConfetti>();
        for (int i = 0; i < 60; i++)
        {
            // The index wraps around, so the colours repeat in order however many there are; an
            // empty palette would divide by zero here.
            Rgba colour = UIConfetti.Colours[i % UIConfetti.Colours.Length];
            // Every third piece, from 0 to 57, stands upright at 18 by 30; the other forty lie
            // flat at 26 by 14.
            Image piece = UiBuilder.Image(layer, "Piece", UiSprites.White, i % 3 == 0 ? new Vec2(18, 30) : new Vec2(26, 14), Vec2.Zero, colour);
            // A piece drifting over a button would otherwise take its taps.
            piece.raycastTarget = false;
            piece.SceneObject.SetActive(false);
            // The list holds all the pieces, hidden ones included, so the component need not
            // search the tree for them.
            confetti.pieces.Add((RectTransform)piece.Transform);
        }
        return confetti;
    }

    private static SceneObject BuildRandomEvent()
    {
        (SceneObject root, RectTransform content) = PopWindow("UIRBRandomEvent", new Vec2(880, 1160), new Vec2(0, 20));
        UiBuilder.Image(content, "ImgPanel", UiSprites.PanelBig, new Vec2(880, 1120), new Vec2(0, -45));
        Image banner = UiBuilder.Image(content, "ImgTitle", UiSprites.TitleBanner, new Vec2(720, 180), new Vec2(0, 500));
        Outlined(UiBuilder.Text(banner.Transform, "TxtTitle", new TextKey("event.title"), 72, new Vec2(460, 110), new Vec2(0, 12), Rgba.White), DeepRed);

        Image bubble = UiBuilder.Image(content, "ImgChat", UiSprites.ChatBubble, new Vec2(720, 300), new Vec2(0, 250));
        // The text sits 30 above the bubble's middle and is smaller than it, 620 by 180 against
        // 720 by 300, which leaves the lower part of the bubble free.
        Text chat = UiBuilder.Text(bubble.Transform, "TxtChatTips", "", 46, new Vec2(620, 180), new Vec2(0, 30), Ink);
        chat.lineSpacing = 1.2f;
        UiBuilder.Image(content, "ImgMercenary", UiSprites.IconBattle, new Vec2(150, 150), new Vec2(0, 30)).raycastTarget = false;

        RectTransform loss = UiBuilder.Rect(content, "DeductRow", new Vec2(740, 110), new Vec2(0, -100));
        UiBuilder.Image(loss, "ImgBg", UiSprites.PanelInner, new Vec2(740, 110), Vec2.Zero).raycastTarget = false;
        UiBuilder.Image(loss, "ImgCoin", UiSprites.IconCoin, new Vec2(90, 90), new Vec2(-300, 0)).raycastTarget = false;
        Text deduct = UiBuilder.Text(loss, "TxtDeductNum", "", 44, new Vec2(600, 120), new Vec2(50, 0), Ink);

        // Each button says what it does; the row above spells out the fight's odds.
        Button pay = UiBuilder.Button(content, UIRBRandomEvent.DeductButton, UiSprites.ButtonOrange, new Vec2(560, 160), new Vec2(0, -335), new TextKey("event.pay"), 60);
        Outlined(pay.Transform.Find("Txt")!.GetComponent<Text>()!, Brown);
        Button help = UiBuilder.Button(content, UIRBRandomEvent.HelpButton, UiSprites.ButtonGreen, new Vec2(560, 150), new Vec2(0, -500), new TextKey("event.fight"), 60);
        Outlined(help.Transform.Find("Txt")!.GetComponent<Text>()!, new Rgba(0.09f, 0.38f, 0.16f, 1f));
        // This row and the one above meet at -155 (-100 - 55 and -200 + 45). The pay button starts
        // at -255, 10 below this row, and the fight button 10 below that one, so there is no room
        // for a taller row without moving the buttons.
        RectTransform odds = UiBuilder.Rect(content, "HelpRow", new Vec2(740, 90), new Vec2(0, -200));
        Text helpNum = UiBuilder.Text(odds, "TxtHelpNum", "", 40, new Vec2(740, 80), Vec2.Zero, Ink);

        // The three texts handed over here start empty; the title and the button captions are tied
        // to text keys and need no reference.
        var window = root.AddComponent<UIRBRandomEvent>();
        window.txtChatTips = chat;
        window.txtDeductNum = deduct;
        window.txtHelpNum = helpNum;
        return root;
    }

    /// <summary>
    /// A full-screen window with a dimming mask and a content panel that pops in and out; it stays open until
    /// closed and then hides, ready to be shown again.
    /// </summary>
    public static (SceneObject Root, RectTransform Content) PopWindow(string name, Vec2 size, Vec2 at, string maskName = "ImgMask")
    {
        SceneObject root = WindowKit.Root(name);
        // The name lets a caller find the mask again: the help window passes its own and adds a
        // button there. The two windows built here leave the mask without one, so a tap on it is
        // swallowed and closes nothing.
        Image mask = WindowKit.Mask(root.Transform, new Rgba(0.04f, 0.05f, 0.12f, 0.62f), maskName);
        RectTransform content = UiBuilder.Rect(root.Transform, "Content", size, at);
        // The content is still empty at this point. Pop is given the rect itself, so whatever the
        // caller hangs on it later moves along with it.
        WindowKit.Pop(root, content, mask);
        return (root, content);
    }

    public static Text Outlined(Text text, Rgba colour)
    {
        // Each call adds another Outline, so call this once per text. The same text is returned,
        // which lets a builder create, outline and keep it in one expression.
        text.SceneObject.AddComponent<Outline>().effectColor = colour;
        return text;
    }
}
