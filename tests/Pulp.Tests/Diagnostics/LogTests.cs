/*
 * Checks which messages the static Log passes on and how it hands them to its sinks. A LogCapture
 * held for the length of each test supplies a sink whose recorded entries are compared with what
 * was sent. The filter, the sink list and the messages all go through the shared Log, so the
 * capture is disposed after each test.
 */
using Pulp.Diagnostics;
using Pulp.Tests.Support;

namespace Pulp.Tests.Diagnostics;

public class LogTests : IDisposable
{
    private readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// A type passes when its value is not above the filter's, and the rows fix the order Error,
    /// Assert, Warning, Log, Exception from lowest to highest. A filter of Warning therefore lets
    /// Assert through and stops Log, while a filter of Exception lets all five through.
    /// </summary>
    [Theory]
    [InlineData(LogType.Exception, LogType.Error, true)]
    [InlineData(LogType.Exception, LogType.Log, true)]
    [InlineData(LogType.Exception, LogType.Exception, true)]
    [InlineData(LogType.Log, LogType.Log, true)]
    [InlineData(LogType.Log, LogType.Warning, true)]
    [InlineData(LogType.Log, LogType.Exception, false)]
    [InlineData(LogType.Warning, LogType.Warning, true)]
    [InlineData(LogType.Warning, LogType.Assert, true)]
    [InlineData(LogType.Warning, LogType.Log, false)]
    [InlineData(LogType.Assert, LogType.Error, true)]
    [InlineData(LogType.Assert, LogType.Warning, false)]
    [InlineData(LogType.Error, LogType.Error, true)]
    [InlineData(LogType.Error, LogType.Assert, false)]
    [InlineData(LogType.Error, LogType.Exception, false)]
    public void TheFilterLetsATypeThroughWhenItsValueIsAtMostTheFilters(LogType filter, LogType type, bool passes)
    {
        Log.FilterLogType = filter;

        Send(type);

        Assert.Equal(passes ? [type] : [], log.Sink.Entries.Select(e => e.Type));
    }

    [Fact]
    public void ANewFilterAppliesToTheNextMessage()
    {
        // This warning must arrive under the starting filter, which shows that the later one is
        // dropped because of the change.
        Log.Warning("before");
        Log.FilterLogType = LogType.Error;
        Log.Warning("after");
        Log.Error("error");

        Assert.Equal(["before", "error"], log.Sink.Entries.Select(e => e.Message));
    }

    [Fact]
    public void AnAssertLogsOnlyWhenItsConditionFails()
    {
        Log.Assert(true, "held");
        Log.Assert(false, "broken");

        Assert.Equal([(LogType.Assert, "broken")], log.Sink.Entries);
    }

    [Fact]
    public void AnExceptionIsLoggedWithItsTypeAndMessage()
    {
        Log.Exception(new InvalidOperationException("bad state"));

        var (type, message) = Assert.Single(log.Sink.Entries);
        Assert.Equal(LogType.Exception, type);
        Assert.Contains("InvalidOperationException", message);
        Assert.Contains("bad state", message);
    }

    [Fact]
    public void EverySinkGetsTheMessageAndARemovedSinkGetsNoMore()
    {
        var second = new CapturingLogSink();
        Log.AddSink(second);
        Log.Message("both");
        Log.RemoveSink(second);
        Log.Message("first only");

        // The first sink goes on receiving after the second is removed, so removal touches the
        // given sink alone.
        Assert.Equal(["both", "first only"], log.Sink.Entries.Select(e => e.Message));
        Assert.Equal(["both"], second.Entries.Select(e => e.Message));
    }

    [Fact]
    public void ASinkMayRemoveItselfWhileAMessageIsDelivered()
    {
        var leaving = new SelfRemovingSink();
        // The order of sinks matters here: the leaving sink has to come before the recording one.
        // If its removal disturbed the delivery under way, the sink behind it would be skipped and
        // "one" would be missing.
        Log.RemoveAllSinks();
        Log.AddSink(leaving);
        Log.AddSink(log.Sink);

        Log.Message("one");
        Log.Message("two");

        Assert.Equal(1, leaving.Calls);
        Assert.Equal(["one", "two"], log.Sink.Entries.Select(e => e.Message));
    }

    private static void Send(LogType type)
    {
        switch (type)
        {
            case LogType.Error: Log.Error("m"); break;
            // An assert logs when its condition is false, so false is what makes this case send a
            // message.
            case LogType.Assert: Log.Assert(false, "m"); break;
            case LogType.Warning: Log.Warning("m"); break;
            case LogType.Log: Log.Message("m"); break;
            case LogType.Exception: Log.Exception(new Exception("m")); break;
        }
    }

    private sealed class SelfRemovingSink : ILogSink
    {
        public int Calls { get; private set; }

        public void Write(LogType type, string message)
        {
            Calls++;
            // Changes the sink list from inside a delivery, which is the situation under test.
            Log.RemoveSink(this);
        }
    }
}
