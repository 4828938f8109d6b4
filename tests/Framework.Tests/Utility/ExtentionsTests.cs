/*
 * Pins down the small extension helpers on numbers, strings, masks, colours, rotations and lists.
 * Most cases sit at the edges: out-of-range progress, reversed bounds, the sign bit, a fully
 * excluded list. The tests share no fields, but the random one seeds RandomSource before it draws.
 */
using System.Numerics;
using Pulp;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Tests.Utility;

public class ExtentionsTests
{
    /// <summary>
    /// Progress is held to 0..1, so -0.5 gives the start and 1.5 the end. Reversed ends still work:
    /// halfway from 20 to 10 is 15.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 10d, 20d, 10d)]
    [InlineData(1.5f, 10d, 20d, 20d)]
    [InlineData(0.25f, 10d, 20d, 12.5d)]
    [InlineData(0.5f, 20d, 10d, 15d)]
    public void LerpClampsItsProgress(float value, double start, double end, double expected) =>
        Assert.Equal(expected, value.Lerp(start, end));

    [Theory]
    [InlineData("YurnWorks.Systems.Cameras.CameraSystem", "CameraSystem")]
    [InlineData("CameraSystem", "CameraSystem")]
    [InlineData("YurnWorks.", "")]
    public void GetLastTypeKeepsTheTextAfterTheLastPoint(string full, string expected) => Assert.Equal(expected, full.GetLastType());

    [Theory]
    [InlineData(3f, 1f, 1f, true)]
    [InlineData(1f, 3f, 3f, true)]
    [InlineData(1f, 3f, 3.5f, false)]
    public void IsInBetweenIncludesBothEndsInEitherOrder(float x, float y, float value, bool expected) =>
        Assert.Equal(expected, new Vector2(x, y).IsInBetween(value));

    /// <summary>
    /// A mask of -1 has all 32 bits set, so layer 31 tests the sign bit too.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 31, false)]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 31, true)]
    [InlineData(0b100, 2, true)]
    [InlineData(0b100, 1, false)]
    public void LayerContainsTestsOneBit(int mask, int layer, bool expected) => Assert.Equal(expected, mask.Contains(layer));

    [Fact]
    public void SetAlphaKeepsTheColourAndDoesNotClamp()
    {
        var colour = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0f), colour.SetAlpha(0f));
        Assert.Equal(2f, colour.SetAlpha(2f).A);
    }

    [Fact]
    public void ClampRotationLimitsEachAxisAndLeavesWAtOne()
    {
        var bounds = new Vector3(45f);
        Assert.Equal(Quaternion.Identity, Quaternion.Identity.ClampRotation(-bounds, bounds));

        // X / W is the tangent of half the angle: 1 here, for 90 degrees. Clamped to 45 degrees, X
        // becomes tan(22.5°) = 0.41421 while W stays 1, so the result is not of unit length.
        var clamped = new Quaternion(0.70711f, 0f, 0f, 0.70711f).ClampRotation(-bounds, bounds);
        Assert.Equal(0.41421f, clamped.X, 4);
        Assert.Equal(new Vector3(0f, 0f, 1f), new Vector3(clamped.Y, clamped.Z, clamped.W));
    }

    [Fact]
    public void GetRandomDrawsOnlyAllowedPositions()
    {
        RandomSource.Seed(7);
        var list = new List<string> { "a", "b", "c" };

        Assert.Equal("a", new List<string> { "a" }.GetRandom(out var index));
        Assert.Equal(0, index);
        // Index 1 is barred, so "b" must not turn up, and 200 draws leave practically no chance of
        // missing "a" or "c". Barring all three must throw.
        var drawn = Enumerable.Range(0, 200).Select(_ => list.GetRandom([1])).ToHashSet();
        Assert.True(drawn.SetEquals(["a", "c"]));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.GetRandom([0, 1, 2]));
    }

    [Fact]
    public void CloneIsANewListSharingTheElements()
    {
        var source = new List<object> { new(), new() };
        var copy = source.Clone();
        copy.Add(new object());

        Assert.Equal(2, source.Count);
        Assert.Same(source[1], copy[1]);
    }
}
