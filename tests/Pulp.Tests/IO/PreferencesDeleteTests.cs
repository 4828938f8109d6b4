/*
 * Checks that a delete does not lose or hide changes made earlier in the same unflushed batch. One
 * key is flushed first, then a set and a delete follow without a flush between them, and a second
 * store opened on the same folder shows what reached the file.
 */
using Pulp.IO;
using Pulp.Tests.Support;

namespace Pulp.Tests.IO;

/// <summary>Deletes made after other changes since the last flush reach the file with them.</summary>
public sealed class PreferencesDeleteTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("set, then delete the flushed key", new[] { "fresh" })]
    [InlineData("set, then delete all", new string[0])]
    [InlineData("set, then delete a key never stored", new[] { "fresh", "old" })]
    public void AfterAFlushAReopenedStoreHoldsWhatWasLeft(string changes, string[] left)
    {
        var store = new PreferencesStore(folder.Path);
        store.Set("old", "1");
        store.Flush();

        store.Set("fresh", "2");
        switch (changes)
        {
            case "set, then delete the flushed key": store.Delete("old"); break;
            case "set, then delete all": store.DeleteAll(); break;
            default: store.Delete("never"); break;
        }
        store.Flush();

        var reopened = new PreferencesStore(folder.Path);
        // Filters a fixed list of keys, so the expected arrays must name "fresh" before "old".
        Assert.Equal(left, new[] { "fresh", "old" }.Where(reopened.Has));
    }
}
