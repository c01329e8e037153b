/*
 * Checks that a counter lays out one sprite per character, centred on its origin, and reuses its
 * images when the text changes. Setting strTxt redraws at once, while strValue only takes effect
 * through RefreshIcon.
 */
using CannonSquad.Battle;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.Castle;

public sealed class TxtIconTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly TxtIcon icon;

    public TxtIconTests()
    {
        Resources.Register(TxtIcon.AtlasPath, CastleWorld.DigitAtlas());
        icon = new SceneObject("Counter").AddComponent<TxtIcon>();
        // Width 1 at scale 0.5 puts characters 0.5 apart, so two sit at -0.25 and 0.25, and three
        // at -0.5, 0 and 0.5.
        icon.iconWidth = 1f;
        icon.scale = 0.5f;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Describes the visible images as character@x, taking the character from the first letter of
    /// the sprite's name.
    /// </summary>
    private string Shown() => string.Join(" ", icon.listImg.Where(i => i.SceneObject.ActiveSelf)
        .Select(i => $"{i.sprite!.Name[0]}@{i.Transform.LocalPosition.x:0.##}"));

    [Fact]
    public void Digits_AreCentred_AndItsImagesReusedAsTheTextChanges()
    {
        icon.strTxt = "x3";
        Assert.Equal("x@-0.25 3@0.25", Shown());
        SpriteRenderer[] made = icon.listImg.ToArray();
        Assert.All(made, i => Assert.Equal(new Vec3(0.5f, 0.5f, 0.5f), i.Transform.LocalScale));
        Assert.All(made, i => Assert.Equal("TxtIcon", i.Name));

        icon.strTxt = "12";
        Assert.Equal("1@-0.25 2@0.25", Shown());
        Assert.Equal(made, icon.listImg);

        icon.strTxt = "7";
        Assert.Equal("7@0", Shown());
        Assert.Equal(made, icon.listImg);
        // The spare image is hidden and kept in the list, so a longer text can use it again.
        Assert.False(made[1].SceneObject.ActiveSelf);

        icon.strTxt = "100";
        Assert.Equal("1@-0.5 0@0 0@0.5", Shown());
        Assert.Equal(3, icon.listImg.Count);
    }

    [Fact]
    public void WritingTheTextDirectly_ShowsNothingNew_UntilRefreshed()
    {
        icon.strTxt = "x3";
        icon.strValue = "x5";
        Assert.Equal("x@-0.25 3@0.25", Shown());

        icon.RefreshIcon();
        Assert.Equal("x@-0.25 5@0.25", Shown());
    }
}
