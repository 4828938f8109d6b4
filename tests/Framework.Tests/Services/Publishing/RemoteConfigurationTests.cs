/*
 * Pins down how RemoteConfigurationSystem.TryGetJson turns text into a value: a usable text is
 * parsed, and anything else gives back the caller's default without an exception. The tests pass
 * the text directly, so no system has to be started. They range from missing and malformed text to
 * types that reject their own values.
 */
using YurnWorks.Systems.Publishing.RemoteConfig;

namespace YurnWorks.Tests.Services.Publishing;

public sealed class RemoteConfigurationTests
{
    public sealed record Tuning(int RateUsLevel, string Name);

    /// <summary>
    /// The long number is valid JSON but exceeds the int maximum of 2147483647, and the quoted text
    /// is valid JSON of the wrong kind. Both count as failures.
    /// </summary>
    [Theory]
    [InlineData(null, 9)]
    [InlineData("", 9)]
    [InlineData("not json", 9)]
    [InlineData("\"text\"", 9)]
    [InlineData("99999999999", 9)]
    [InlineData("4", 4)]
    public void ANumberParsesOrFallsBackToTheDefault(string? json, int expected) =>
        Assert.Equal(expected, RemoteConfigurationSystem.TryGetJson(json, 9));

    [Fact]
    public void AnObjectParsesAndJsonNullGivesTheDefault()
    {
        var fallback = new Tuning(2, "fallback");

        Assert.Equal(new Tuning(3, "remote"), RemoteConfigurationSystem.TryGetJson("{\"RateUsLevel\":3,\"Name\":\"remote\"}", fallback));
        // Tuning is a record and compares by value, so only Same can prove that the caller's own
        // instance came back.
        Assert.Same(fallback, RemoteConfigurationSystem.TryGetJson("null", fallback));
        Assert.Same(fallback, RemoteConfigurationSystem.TryGetJson("{\"RateUsLevel\":", fallback));
    }

    [Fact]
    public void TypeNamesInTheTextAreNeverInstantiated()
    {
        const string json = "{\"$type\":\"System.IO.DirectoryInfo, System.Private.CoreLib\",\"OriginalPath\":\"/tmp\"}";

        var parsed = RemoteConfigurationSystem.TryGetJson<object>(json, "default");

        // The type named in the text must not decide what is created; what the result is instead
        // is left open.
        Assert.IsNotType<DirectoryInfo>(parsed);
    }

    /// <summary>Refuses some values the way a tuning class with its own checks would.</summary>
    public sealed class Checked
    {
        private int level;

        public Checked(string? name) => Name = name ?? throw new NullReferenceException("no name");

        public string Name { get; }

        public int Level
        {
            get => level;
            set => level = value >= 0 ? value : throw new InvalidOperationException("negative level");
        }
    }

    /// <summary>
    /// The first text fails in the Level setter, the second in the constructor because Name is
    /// missing. Neither exception is a JSON error, so catching parse errors alone would not be
    /// enough.
    /// </summary>
    [Theory]
    [InlineData("{\"Name\":\"a\",\"Level\":-1}")]
    [InlineData("{\"Level\":1}")]
    public void AParseThatFailsInAnyWayGivesTheDefault(string json)
    {
        var fallback = new Checked("fallback");

        Assert.Same(fallback, RemoteConfigurationSystem.TryGetJson(json, fallback));
    }

    [Fact]
    public void DeepNestingIsRefused() =>
        Assert.Equal("default", RemoteConfigurationSystem.TryGetJson<object>(new string('[', 200) + new string(']', 200), "default"));
}
