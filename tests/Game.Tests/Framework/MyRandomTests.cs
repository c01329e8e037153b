/*
 * Tests MyRandom's draws, weighted picks, splits and shuffles. The generator is static and
 * therefore shared, so the constructor seeds it before each test case to make the draws
 * repeatable. Where a result is random, the tests check what must hold for any draw, such as
 * bounds, sums or the same set of items; otherwise they choose inputs that leave one possible
 * outcome.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Framework;

public sealed class MyRandomTests
{
    public MyRandomTests() => MyRandom.SetSeed(1234);

    [Fact]
    public void SameSeed_GivesTheSameSequence()
    {
        // ToArray forces the draws now. A lazy sequence would be drawn only at the comparison,
        // after the seed has been set again.
        int[] first = Enumerable.Range(0, 20).Select(_ => MyRandom.Range(0, 1000)).ToArray();
        MyRandom.SetSeed(1234);
        int[] second = Enumerable.Range(0, 20).Select(_ => MyRandom.Range(0, 1000)).ToArray();
        Assert.Equal(first, second);
    }

    [Fact]
    public void Ranges_KeepTheirBounds()
    {
        Assert.Equal(3, MyRandom.Range(3, 3));
        for (int i = 0; i < 2000; i++)
        {
            Assert.Equal(0, MyRandom.Range(0, 1));
            float f = MyRandom.Range(0f, 1f);
            // The bound is the largest float below 1, so the upper end of a float range is
            // excluded just as it is for integers. Equal bounds return that value, while reversed
            // ones throw.
            Assert.InRange(f, 0f, 0.99999994f);
            Assert.InRange(MyRandom.Range(-2, 3), -2, 2);
        }
        Assert.ThrowsAny<ArgumentException>(() => MyRandom.Range(5, 1));
    }

    /// <summary>
    /// Weights above the limit are left out: with limit 2, the 5 in 1, 0, 5 is skipped and index 0
    /// remains. A limit of 0 means no limit, so 7 can still be picked. If no weight is left to
    /// pick, the result is -1.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, -1)]
    [InlineData(new[] { 0, 0 }, 0, -1)]
    [InlineData(new[] { 1, 0, 5 }, 2, 0)]
    [InlineData(new[] { 0, 0, 7 }, 0, 2)]
    [InlineData(new[] { 0, 4, 0 }, 9, 1)]
    public void WeightIndex_PicksOnlyAmongTheAllowedWeights(int[] weights, int limit, int expected)
    {
        for (int i = 0; i < 50; i++) Assert.Equal(expected, MyRandom.WeightIndex(weights, limit));
    }

    [Fact]
    public void WeightIndex_FollowsTheWeights()
    {
        var counts = new int[3];
        for (int i = 0; i < 6000; i++) counts[MyRandom.WeightIndex(new[] { 1, 2, 3 }, 0)]++;
        // Weights 1, 2 and 3 add up to 6, so 6000 draws should give about 1000 and 3000 here; the
        // bands leave room for chance.
        Assert.InRange(counts[0], 800, 1200);
        Assert.InRange(counts[2], 2700, 3300);
    }

    [Fact]
    public void NoRepeatIds_AreDistinctAndNeverZero()
    {
        // Asks for as many ids as exist: from 0 up to but not including 4, without the zero, just
        // 1, 2 and 3 remain.
        int[] ids = MyRandom.GetNoRepeatIdList(3, 0, 4);
        Assert.Equal(new[] { 1, 2, 3 }, ids.OrderBy(x => x));
    }

    /// <summary>
    /// The last row splits 1 into 4 pieces, which cannot all be positive whole numbers, so callers
    /// must not count on each piece being at least 1.
    /// </summary>
    [Theory]
    [InlineData(10, 1)]
    [InlineData(10, 3)]
    [InlineData(100, 6)]
    [InlineData(1, 4)]
    public void SplitInt_AddsUpAndHasThePieces(int sum, int piece)
    {
        List<int> parts = MyRandom.SplitInt(sum, piece);
        Assert.Equal(Math.Max(piece, 1), parts.Count);
        Assert.Equal(sum, parts.Sum());
    }

    [Fact]
    public void SplitFloat_AddsUp()
    {
        Assert.Equal(new[] { 5f }, MyRandom.SplitFloat(5f, 1));
        List<float> parts = MyRandom.SplitFloat(5f, 4);
        Assert.Equal(4, parts.Count);
        // Compared to three decimals because adding float pieces rounds at each step.
        Assert.Equal(5f, parts.Sum(), 3);
    }

    [Fact]
    public void Circle3D_LiesInTheGroundPlaneOnlyForStraightUpOrDown()
    {
        Assert.Equal(0f, MyRandom.Circle3D(1, 2, Vec3.Up).y);
        Assert.Equal(0f, MyRandom.Circle3D(1, 2, Vec3.Forward).z);
        Assert.Equal(0f, MyRandom.Circle3D(1, 2, Vec3.Right).z);
        Vec2 p = MyRandom.Circle2D(2f, 3f);
        Assert.InRange(p.Magnitude, 2f, 3f);
    }

    [Fact]
    public void Picks_FromListsAndShuffles()
    {
        var list = new List<string> { "a", "b", "c", "d" };
        List<string> three = MyRandom.ListMult(list, 3);
        Assert.Equal(3, three.Distinct().Count());
        // Asking for more items than the list holds gives each item once instead of failing or
        // repeating.
        Assert.Equal(4, MyRandom.ListMult(list, 9).Count);
        Assert.Equal(new[] { "only" }, MyRandom.ListMult(new List<string> { "only" }, 3));
        // Weights that are all zero still yield an item, the last one, although WeightIndex itself
        // answers -1 for them.
        Assert.Equal(new[] { "c", "c" }, new[] { MyRandom.ListWeight(new[] { "a", "b", "c" }, new[] { 0, 0, 1 }), MyRandom.ListWeight(new[] { "a", "b", "c" }, new[] { 0, 0, 0 }) });
        List<string> weighted = MyRandom.ListMultWeight(list, new[] { 0, 0, 0, 5 }, 2);
        // Only "d" has a weight, so it must come first. The second pick has nothing but zero
        // weights to go by and is left unchecked.
        Assert.Equal("d", weighted[0]);
        // Sorting both sides shows that no item was lost or doubled; it does not show that the
        // order changed.
        Assert.Equal(list.OrderBy(x => x), MyRandom.Shuffle(list).OrderBy(x => x));
        var self = new List<int> { 1, 2, 3, 4, 5 };
        MyRandom.ShuffleSelf(self);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, self.OrderBy(x => x));
        Assert.Null(MyRandom.List(new List<string>()));
        Assert.Equal("", MyRandom.String(0));
        Assert.Equal(6, MyRandom.String(6).Length);
    }
}
