/*
 * Pins down the delivery rules of the static EventManager: order, duplicates, changes made during
 * a send, failures and nested sends. Register adds named listeners that write their name into the
 * shared calls list, so each test compares that list with the expected order. A listener's During
 * hook runs after its name is noted and lets a test act in the middle of a delivery. Registrations
 * are static, so Dispose clears them after each test.
 */
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Tests.Core;

public sealed class EventManagerTests : IDisposable
{
    private readonly List<string> calls = new();

    public void Dispose() => EventManager.ClearAll();

    private sealed class Ping : CustomEvent;

    private sealed class Pong : CustomEvent;

    private sealed class Listener(string name, List<string> calls)
    {
        public Action<Ping>? During;

        public void Handle(Ping _)
        {
            calls.Add(name);
            During?.Invoke(_);
        }
    }

    private Listener[] Register(params string[] names)
    {
        // Each name gets its own Listener, and registration follows the order of the names, so the
        // last name is called first.
        var listeners = names.Select(n => new Listener(n, calls)).ToArray();
        foreach (var listener in listeners) EventManager.RegisterHandler<Ping>(listener.Handle);
        return listeners;
    }

    [Fact]
    public void HandlersRunFromLastRegisteredToFirstAndAnEqualCallbackIsListedOnce()
    {
        var (a, b, c) = (Register("a")[0], Register("b")[0], Register("c")[0]);
        // This creates a new delegate, yet it equals the earlier one because target and method
        // match; b is neither called twice nor moved to the front.
        EventManager.RegisterHandler<Ping>(b.Handle);

        new Ping().Send();
        Assert.Equal(new[] { "c", "b", "a" }, calls);

        EventManager.UnregisterHandler<Ping>(b.Handle);
        EventManager.UnregisterHandler<Ping>(a.Handle);
        EventManager.UnregisterHandler<Ping>(c.Handle);
        // Removing a handler that is no longer listed does nothing, and the count stays at zero.
        EventManager.UnregisterHandler<Ping>(c.Handle);
        Assert.Equal(0, EventManager.EventHandlers<Ping>.Count);
    }

    [Fact]
    public void ReRegisteringMovesAHandlerToTheEndSoItIsCalledFirst()
    {
        var listeners = Register("a", "b", "c");
        EventManager.UnregisterHandler<Ping>(listeners[0].Handle);
        EventManager.RegisterHandler<Ping>(listeners[0].Handle);

        new Ping().Send();

        Assert.Equal(new[] { "a", "c", "b" }, calls);
    }

    /// <summary>
    /// A handler removed during a send is skipped if its turn has not come, and one added waits for
    /// the next send. Removing and re-adding a therefore costs it the current send: c, b now, then
    /// a, b once c has left.
    /// </summary>
    public static TheoryData<string, string[], string[]> ChangesDuringSend => new()
    {
        // what "c" (called first) does to the list, then the calls of the send and of the next one
        { "remove self", new[] { "c", "b", "a" }, new[] { "b", "a" } },
        { "remove a", new[] { "c", "b" }, new[] { "c", "b" } },
        { "remove b and a", new[] { "c" }, Array.Empty<string>() },
        { "add d", new[] { "c", "b", "a" }, new[] { "d", "b", "a" } },
        { "remove and re-add a", new[] { "c", "b" }, new[] { "a", "b" } },
    };

    [Theory]
    [MemberData(nameof(ChangesDuringSend))]
    public void ChangesMadeDuringASendFollowTheSnapshotRules(string change, string[] firstSend, string[] secondSend)
    {
        var listeners = Register("a", "b", "c");
        var (a, b, c) = (listeners[0], listeners[1], listeners[2]);
        var d = new Listener("d", calls);
        c.During = _ =>
        {
            // Cleared first so the change happens in the first send only; the second send then
            // shows the resulting list.
            c.During = null;
            switch (change)
            {
                case "remove self":
                    EventManager.UnregisterHandler<Ping>(c.Handle);
                    break;
                case "remove a":
                    EventManager.UnregisterHandler<Ping>(a.Handle);
                    break;
                case "remove b and a":
                    EventManager.UnregisterHandler<Ping>(b.Handle);
                    EventManager.UnregisterHandler<Ping>(a.Handle);
                    EventManager.UnregisterHandler<Ping>(c.Handle);
                    break;
                case "add d":
                    // Makes room at the end: the list goes from a, b, c to a, b, d, so the next
                    // send calls d, b, a.
                    EventManager.UnregisterHandler<Ping>(c.Handle);
                    EventManager.RegisterHandler<Ping>(d.Handle);
                    break;
                case "remove and re-add a":
                    EventManager.UnregisterHandler<Ping>(a.Handle);
                    EventManager.RegisterHandler<Ping>(a.Handle);
                    EventManager.UnregisterHandler<Ping>(c.Handle);
                    break;
            }
        };

        new Ping().Send();
        Assert.Equal(firstSend, calls);
        calls.Clear();
        new Ping().Send();
        Assert.Equal(secondSend, calls);
    }

    [Fact]
    public void AFailingHandlerEndsTheDeliveryAndReachesTheSender()
    {
        var listeners = Register("a", "b", "c");
        // With b throwing in the middle, c has already run and a is never reached.
        listeners[1].During = _ => throw new InvalidOperationException("boom");

        var error = Assert.Throws<InvalidOperationException>(() => EventManager.Send(new Ping()));

        Assert.Equal("boom", error.Message);
        Assert.Equal(new[] { "c", "b" }, calls);
    }

    [Fact]
    public void OnlyTheClassNamedAtTheSendIsDeliveredAndNestedSendsRunDepthFirst()
    {
        var listeners = Register("a", "b");
        // Ping derives from CustomEvent, yet this handler stays silent because delivery does not
        // climb to base classes.
        EventManager.RegisterHandler<CustomEvent>(_ => calls.Add("base"));
        EventManager.RegisterHandler<Pong>(_ => calls.Add("pong"));
        // b runs before a, so the Pong it sends is delivered in full before a gets the Ping.
        listeners[1].During = _ => new Pong().Send();

        new Ping().Send();

        Assert.Equal(new[] { "b", "pong", "a" }, calls);
    }
}
