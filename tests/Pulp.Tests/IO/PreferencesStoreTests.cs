/*
 * Checks that preferences survive on disk, that changes wait for a flush, and that damaged files
 * and failed writes are handled. Tests write through one PreferencesStore and read through a new
 * one on the same folder, because the first would also answer from changes it has not flushed. A
 * log capture runs beside the temporary folder to count the errors reported.
 */
using Pulp.Diagnostics;
using Pulp.IO;
using Pulp.Tests.Support;

namespace Pulp.Tests.IO;

public class PreferencesStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Values that a careless JSON round trip could alter: empty text, a date-like string,
    /// characters outside ASCII, line breaks and quotes.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("2024-01-01T00:00:00")]
    [InlineData("ünïcødé ✓")]
    [InlineData("line\nbreak \"quoted\"")]
    [InlineData("eyJhIjoxfQ==")]
    public void AFlushedValueIsReadBackUnchangedByANewStore(string value)
    {
        var first = new PreferencesStore(folder.Path);
        first.Set("key", value);
        first.Flush();

        var second = new PreferencesStore(folder.Path);

        Assert.True(second.Has("key"));
        Assert.Equal(value, second.Get("key", "default"));
    }

    [Fact]
    public void ChangesReachTheFileOnlyWhenFlushed()
    {
        var first = new PreferencesStore(folder.Path);
        first.Set("kept", "1");
        first.Set("dropped", "2");
        first.Flush();
        first.Delete("dropped");
        first.Set("unflushed", "3");

        // Before the second flush the file still has the deleted key and lacks the new one.
        Assert.True(new PreferencesStore(folder.Path).Has("dropped"));
        Assert.False(new PreferencesStore(folder.Path).Has("unflushed"));

        first.Flush();
        var reopened = new PreferencesStore(folder.Path);
        Assert.False(reopened.Has("dropped"));
        Assert.Equal("1", reopened.Get("kept"));
        Assert.Equal("3", reopened.Get("unflushed"));
    }

    [Fact]
    public void DeleteAllEmptiesTheStoreOnDisk()
    {
        var first = new PreferencesStore(folder.Path);
        first.Set("a", "1");
        first.Flush();

        first.DeleteAll();
        first.Flush();

        Assert.False(new PreferencesStore(folder.Path).Has("a"));
    }

    [Fact]
    public void AMissingKeyGivesTheDefault()
    {
        var store = new PreferencesStore(folder.Path);

        Assert.False(store.Has("absent"));
        Assert.Equal("fallback", store.Get("absent", "fallback"));
        Assert.Equal("", store.Get("absent"));
    }

    /// <summary>
    /// Covers text that is not JSON, a root that is not an object, a cut-off object and a value
    /// that is not a string. The last entry is valid JSON, but its padding makes it longer than
    /// MaxFileBytes, so its size alone is the reason to refuse it.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        "not json",
        "[1, 2]",
        "{\"a\": ",
        "{\"a\": {\"b\": 1}}",
        "{\"a\": \"big\"}" + new string(' ', PreferencesStore.MaxFileBytes),
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void ACorruptFileIsLoggedOnceAndReadAsEmpty(string content)
    {
        File.WriteAllText(folder[PreferencesStore.FileName], content);

        var store = new PreferencesStore(folder.Path);

        Assert.False(store.Has("a"));
        Assert.Single(log.Sink.Entries);
        Assert.Equal(LogType.Error, log.Sink.Entries[0].Type);
        store.Set("a", "fresh");
        store.Flush();
        Assert.Equal("fresh", new PreferencesStore(folder.Path).Get("a"));
        // Still one entry: after the flush the file is valid again, and reopening it adds no
        // second error.
        Assert.Single(log.Sink.Entries);
    }

    [Fact]
    public void AFileWithAByteOrderMarkIsRead()
    {
        // The encoding puts a byte order mark in front of the JSON, which the reader has to
        // accept.
        File.WriteAllText(folder[PreferencesStore.FileName], "{\"a\": \"1\"}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal("1", new PreferencesStore(folder.Path).Get("a"));
    }

    [Fact]
    public void AFailedFlushIsThrownAndTheChangesStayPending()
    {
        var store = new PreferencesStore(folder.Path);
        store.Set("a", "1");
        // A folder standing at the file's path makes the flush fail.
        Directory.CreateDirectory(store.FilePath);

        Assert.ThrowsAny<IOException>(store.Flush);

        Directory.Delete(store.FilePath);
        // Nothing is set again before this flush, so the value can reach the file only if the
        // failed one kept it pending.
        store.Flush();
        Assert.Equal("1", new PreferencesStore(folder.Path).Get("a"));
    }

    [Fact]
    public void TheSharedStoreLivesInThePersistentDataFolder()
    {
        using var _ = new EnvironmentVariable(PersistentDataFolder.OverrideVariable, folder.Path);
        // Drops any store already in use, so that the next access opens one in the overridden
        // folder.
        Preferences.Store = null;

        Preferences.Set("Shared", "yes");
        Preferences.Flush();

        Assert.Equal("yes", new PreferencesStore(folder.Path).Get("Shared"));
    }
}
