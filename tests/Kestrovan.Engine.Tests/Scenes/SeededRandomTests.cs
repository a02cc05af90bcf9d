/*
 * Checks the ranges, repeatability and independent streams of SeededRandom. The seeds are fixed,
 * so the statistical checks give the same result on each run.
 */
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Scenes;

public class SeededRandomTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(1000)]
    public void Whole_numbers_stay_in_range_and_reach_every_value(int count)
    {
        var random = new SeededRandom(42);
        var seen = new int[count];
        // Gives 200 draws per value on average, so each count must lie within 100 to 300. A number
        // outside the range would fail on the array index.
        for (int i = 0; i < count * 200; i++) seen[random.Int(count)]++;

        Assert.All(seen, n => Assert.InRange(n, 100, 300));
        // The upper bound is excluded, so 2 is the largest result, while an empty range returns
        // its bound.
        Assert.InRange(random.Range(-3, 3), -3, 2);
        Assert.Equal(5, random.Range(5, 5));
    }

    [Fact]
    public void A_seed_gives_one_sequence_and_a_named_stream_leaves_it_alone()
    {
        var a = new SeededRandom(9);
        var b = new SeededRandom(9);
        var firstOfA = Enumerable.Range(0, 5).Select(_ => a.NextUInt()).ToArray();

        // Taken before b draws anything: if making or using the stream advanced b, its numbers
        // would no longer match those of a.
        var stream = b.Stream("sparks");
        var firstOfStream = Enumerable.Range(0, 5).Select(_ => stream.NextUInt()).ToArray();

        Assert.Equal(firstOfA, Enumerable.Range(0, 5).Select(_ => b.NextUInt()).ToArray());
        Assert.NotEqual(firstOfA, firstOfStream);
        var other = new SeededRandom(10);
        Assert.NotEqual(firstOfA, Enumerable.Range(0, 5).Select(_ => other.NextUInt()).ToArray());
        var sameStream = new SeededRandom(9).Stream("sparks");
        Assert.Equal(firstOfStream, Enumerable.Range(0, 5).Select(_ => sameStream.NextUInt()).ToArray());
    }

    [Fact]
    public void Floats_and_points_stay_inside_their_bounds()
    {
        var random = new SeededRandom(3);
        for (int i = 0; i < 10_000; i++)
        {
            // This limit is the largest float below 1, so the check shows that 1 itself is never
            // returned.
            Assert.InRange(random.Value(), 0f, 0.99999994f);
            Assert.InRange(random.Range(-2f, 5f), -2f, 5f);
            Assert.InRange(random.Double(), 0.0, 0.9999999999999999);
            Assert.InRange(random.InsideUnitSphere().Length(), 0f, 1.0001f);
            Assert.InRange(random.InsideUnitCircle().Length(), 0f, 1.0001f);
            Assert.InRange(random.OnUnitSphere().Length(), 0.9999f, 1.0001f);
        }
    }
}
