using CannonSquad.Config;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI;

/// <summary>Which skins the try-out may offer, and the bonus lines it shows for one.</summary>
public sealed class TryOutChoiceTests
{
    // A table row written "id:speed:hp:hurt".
    private static SkinInfo Row(string row)
    {
        int[] v = row.Split(':').Select(int.Parse).ToArray();
        return new SkinInfo { id = v[0], speed = v[1], hp = v[2], hurt = v[3], name = "skin" + v[0] };
    }

    private static int[] Offered(string table, int tryOutSkinId, int tryOutSkinNum) =>
        UITryOutPlayer.Offers(table.Split(' ').Select(Row), UITryOutPlayer.SkinInUse(tryOutSkinId, tryOutSkinNum)).Select(s => s.id).ToArray();

    [Theory]
    // Never tried a skin: every skin with a bonus, never the standard soldier.
    [InlineData("0:0:0:0 1:10:0:10 2:20:0:10", -1, -1, new[] { 1, 2 })]
    // Skin 2 on try-out and still within the limit: it is worn anyway, so it is not offered.
    [InlineData("0:0:0:0 1:10:0:10 2:20:0:10", 2, 0, new[] { 1 })]
    [InlineData("0:0:0:0 1:10:0:10 2:20:0:10", 2, 10, new[] { 1 })]
    // Past the limit the standard soldier is back, and skin 2 may be offered again.
    [InlineData("0:0:0:0 1:10:0:10 2:20:0:10", 2, 11, new[] { 1, 2 })]
    // A skin with only a health or only a damage bonus is worth offering; one without any is not, whatever its id.
    [InlineData("0:0:0:0 3:0:15:0 4:0:0:5 5:0:0:0", -1, -1, new[] { 3, 4 })]
    // Nothing left to offer.
    [InlineData("0:0:0:0 1:10:0:10", 1, 3, new int[0])]
    [InlineData("0:0:0:0", -1, -1, new int[0])]
    public void TheOffer_LeavesOutTheSkinInUse_AndSkinsWithoutABonus(string table, int tryOutSkinId, int tryOutSkinNum, int[] expected) =>
        Assert.Equal(expected, Offered(table, tryOutSkinId, tryOutSkinNum));

    [Theory]
    [InlineData("1:10:0:10", new[] { "移动速度提升10%", "攻击提升10%" })]
    [InlineData("3:15:10:0", new[] { "移动速度提升15%", "生命提升10%" })]
    [InlineData("4:5:15:15", new[] { "移动速度提升5%", "生命提升15%", "攻击提升15%" })]
    [InlineData("6:0:0:20", new[] { "攻击提升20%" })]
    public void TheBonusLines_AreEveryBonusThatIsNotZero_SpeedHealthDamage(string row, string[] expected) =>
        Assert.Equal(expected, UITryOutPlayer.BonusLines(Row(row)));
}
