using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI;

/// <summary>The start area's hand hint: the hand and its text stay wholly on screen wherever the cannon stands.</summary>
public sealed class HandHintTests : IDisposable
{
    private readonly TestHost host = new();

    public HandHintTests()
    {
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 1));
        GameManager.Instance.Init();
        // A player past the first battle's help, which would cover the start area.
        DataManager.Instance.isFirstGame = false;
        SceneManager.LoadSceneNow(GameScene.Name);
        host.StepUntil(() => ActivateGameButton.Instance?.handIcon?.ActiveSelf == true, 120);
    }

    public void Dispose() => host.Dispose();

    // The part's rectangle in the start area's parent, from its world corners.
    private static Rect InArea(RectTransform area, Transform part)
    {
        var corners = new Vec3[4];
        ((RectTransform)part).GetWorldCorners(corners);
        Vec3 low = area.InverseTransformPoint(corners[0]), high = area.InverseTransformPoint(corners[2]);
        return Rect.MinMax(low.x, low.y, high.x, high.y);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-9f)]
    [InlineData(9f)]
    public void TheHandAndItsText_StayInsideTheScreen_ThroughTheWholeSweep(float cannonShift)
    {
        ActivateGameButton button = ActivateGameButton.Instance!;
        var area = (RectTransform)button.Transform.Parent!;
        CannonControls cannon = CannonControls.Instance!;
        // Far to a side, as the cannon may stand at a later node.
        cannon.Transform.Position += cannon.Transform.Right * cannonShift;
        button.ShowHandAnim();

        Rect screen = area.rect;
        Transform hand = button.handIcon!.Transform, tips = button.txtTips!.Transform;
        float handLeft = float.MaxValue, handRight = float.MinValue;
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            host.Step();
            foreach (Transform part in new[] { hand, tips })
            {
                Rect r = InArea(area, part);
                Assert.True(r.XMin >= screen.XMin && r.XMax <= screen.XMax && r.YMin >= screen.YMin && r.YMax <= screen.YMax,
                    $"{part.SceneObject.Name} at {r.XMin:0}..{r.XMax:0} x {r.YMin:0}..{r.YMax:0} leaves {screen.XMin:0}..{screen.XMax:0} x {screen.YMin:0}..{screen.YMax:0}");
            }
            handLeft = MathF.Min(handLeft, hand.LocalPosition.x);
            handRight = MathF.Max(handRight, hand.LocalPosition.x);
        }
        // It still sweeps, squeezed against the edge or not.
        Assert.True(handRight - handLeft > 100f, $"the hand swept only {handLeft:0}..{handRight:0}");
    }
}
