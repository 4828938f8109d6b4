/*
 * Checks a dictionary and a set that copy their contents into plain arrays for saving, and a list
 * whose neighbours wrap around. BeforeContentSave fills the arrays, and AfterContentLoad rebuilds
 * the collection from them and then sets them to null. The tests call both hooks directly and fill
 * the arrays by hand to imitate loaded content.
 */
using YurnWorks.Utilities.HelperClasses;
using YurnWorks.Utility.HelperClasses;

namespace YurnWorks.Tests.Utility;

public class CollectionTests
{
    private sealed class IntStorage : SerializableDictionary.Storage<int>;

    private sealed class StringSet : SerializableHashSet<string>;

    [Fact]
    public void ADictionaryMirrorsItsEntriesIntoArraysAndBack()
    {
        var saved = new SerializableDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        saved.BeforeContentSave();
        Assert.Equal(new[] { "a", "b" }, saved.m_keys);
        Assert.Equal(new[] { 1, 2 }, saved.m_values);

        var loaded = new SerializableDictionary<string, int> { m_keys = saved.m_keys, m_values = saved.m_values };
        loaded.AfterContentLoad();

        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, loaded);
        Assert.Null(loaded.m_keys);
        Assert.Null(loaded.m_values);
    }

    /// <summary>
    /// In the first row the load replaces the old "x" entry, and the later value for "a" wins. In
    /// the second, two keys face one value, so the load does nothing: the old entry and the arrays
    /// both stay.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "a" }, new[] { 1, 2 }, new[] { "a=2" }, false)]
    [InlineData(new[] { "a", "b" }, new[] { 1 }, new[] { "x=9" }, true)]
    public void LoadingTakesTheLastOfRepeatedKeysAndIgnoresUnpairedArrays(string[] keys, int[] values, string[] expected, bool arraysStay)
    {
        var dict = new SerializableDictionary<string, int> { ["x"] = 9 };
        dict.m_keys = keys;
        dict.m_values = values;

        dict.AfterContentLoad();

        Assert.Equal(expected, dict.Select(p => $"{p.Key}={p.Value}"));
        Assert.Equal(arraysStay, dict.m_keys is not null);
    }

    [Fact]
    public void WrappedValuesGetAFreshWrapperPerSave()
    {
        var dict = new SerializableDictionary<string, int, IntStorage> { ["a"] = 1 };
        dict.BeforeContentSave();
        var first = dict.m_values![0];
        dict.BeforeContentSave();

        Assert.NotSame(first, dict.m_values[0]);
        Assert.Equal(1, dict.m_values[0].data);

        // Changing the wrapper and not the dictionary shows that loading takes its values from the
        // wrappers.
        dict.m_values[0].data = 5;
        dict.AfterContentLoad();
        Assert.Equal(5, dict["a"]);
    }

    [Fact]
    public void ASetLoadedFromRepeatedElementsHoldsEachOnce()
    {
        var set = new StringSet { m_keys = ["x", "x", "y"] };

        set.AfterContentLoad();

        Assert.True(set.SetEquals(["x", "y"]));
        Assert.Null(set.m_keys);
    }

    /// <summary>
    /// GetBack(0) steps to -1 and wraps to index 2, "c"; GetFront(2) steps to 3 and wraps to index
    /// 0, "a".
    /// </summary>
    [Theory]
    [InlineData("GetBack", 0, "c")]
    [InlineData("GetBack", 2, "b")]
    [InlineData("GetFront", 2, "a")]
    [InlineData("GetFront", 0, "b")]
    public void CircularNeighboursWrapAround(string operation, int position, string expected)
    {
        var list = new CircularList<string> { "a", "b", "c" };
        Assert.Equal(expected, operation == "GetBack" ? list.GetBack(position) : list.GetFront(position));
    }

    [Fact]
    public void AOneElementCircularListIsItsOwnNeighbourAndAnEmptyOneHasNone()
    {
        var single = new CircularList<string> { "a" };
        Assert.Equal("a", single.GetBack(0));
        Assert.Equal("a", single.GetFront(0));
        // With no elements there is no index to wrap to, so the call throws instead of returning
        // null.
        Assert.Throws<ArgumentOutOfRangeException>(() => new CircularList<string>().GetBack(0));
    }
}
