/*
 * Fixes the contract of EventManager: who is called on a broadcast, in what order, with which
 * payload, and what remains after a removal. Tests register listeners with Listen, mostly with
 * Recorder callbacks that write what they receive into _calls; comparing that whole list shows
 * wrong order as well as missing or extra calls. Registrations are static, so Dispose clears them
 * after a test. The last test covers EventParam, the payload type, without a broadcast.
 */
using Paddock.Game.Core.Events;

namespace Paddock.Tests.Core;

public class EventManagerTests : IDisposable
{
    // The bus is process-wide; every test uses its own identifiers and clears registrations after.
    private readonly string _id = "test." + Guid.NewGuid().ToString("N");
    /// <summary>
    /// Calls in order of arrival; xUnit creates a new instance per test, so the list starts empty.
    /// </summary>
    private readonly List<string> _calls = new();

    public void Dispose() => EventManager.UnlistenAll(null);

    /// <summary>
    /// Builds a callback that records name:event:listener:payload, where a broadcast without
    /// payload reads "none". The cast requires the target to be a Listener, so tests with other
    /// targets pass their own lambdas.
    /// </summary>
    private EventCallback Recorder(string name) => (eventId, target, param) =>
        _calls.Add($"{name}:{eventId}:{((Listener)target).Name}:{param}");

    private sealed class Listener
    {
        public Listener(string name) => Name = name;
        public string Name { get; }
    }

    [Fact]
    public void Broadcast_without_registrations_calls_nothing_and_creates_no_entry()
    {
        EventManager.Broadcast(_id, 3);

        // A broadcast looks the identifier up without adding it.
        Assert.False(EventManager.HasEntry(_id));
    }

    [Fact]
    public void Listeners_are_called_in_registration_order_with_themselves_as_target_and_the_payload()
    {
        var hud = new Listener("hud");
        var page = new Listener("page");
        EventManager.Listen(_id, hud, Recorder("a"));
        EventManager.Listen(_id, page, Recorder("b"));

        EventManager.Broadcast(_id, 5);

        Assert.Equal(new[] { $"a:{_id}:hud:5", $"b:{_id}:page:5" }, _calls);
    }

    [Fact]
    public void A_second_registration_of_the_same_listener_is_ignored()
    {
        var hud = new Listener("hud");
        EventManager.Listen(_id, hud, Recorder("first"));
        // The second callback is dropped and does not replace the first. To change its callback, a
        // listener has to unlisten first.
        EventManager.Listen(_id, hud, Recorder("second"));

        EventManager.Broadcast(_id);

        Assert.Equal(new[] { $"first:{_id}:hud:none" }, _calls);
        Assert.Equal(new[] { _id }, EventManager.ListenedIds(hud));
    }

    [Fact]
    public void Listeners_are_told_apart_by_identity_not_by_equality()
    {
        // Two equal records are still two listeners.
        var one = new EqualEverywhere();
        var two = new EqualEverywhere();
        int calls = 0;
        EventManager.Listen(_id, one, (_, _, _) => calls++);
        EventManager.Listen(_id, two, (_, _, _) => calls++);

        EventManager.Broadcast(_id);

        Assert.Equal(2, calls);
    }

    /// <summary>
    /// Instances are equal to one another and share a hash code, so a bus that compared with Equals
    /// would take the second registration for a repeat and count one call.
    /// </summary>
    private sealed class EqualEverywhere
    {
        public override bool Equals(object? obj) => obj is EqualEverywhere;
        public override int GetHashCode() => 1;
    }

    [Fact]
    public void Identifiers_differing_in_case_are_different_events()
    {
        var hud = new Listener("hud");
        EventManager.Listen(_id + "x", hud, Recorder("lower"));

        EventManager.Broadcast(_id + "X");

        Assert.Empty(_calls);
    }

    [Fact]
    public void Unlisten_removes_only_that_listener()
    {
        var hud = new Listener("hud");
        var page = new Listener("page");
        EventManager.Listen(_id, hud, Recorder("hud"));
        EventManager.Listen(_id, page, Recorder("page"));

        EventManager.Unlisten(_id, page);
        // Removing a listener that was not registered, or from an unknown identifier, passes
        // without an exception and leaves hud in place.
        EventManager.Unlisten(_id, new Listener("never"));
        EventManager.Unlisten(_id + ".unknown", hud);
        EventManager.Broadcast(_id, 1);

        Assert.Equal(new[] { $"hud:{_id}:hud:1" }, _calls);
        // ListenedIds still names the event after Unlisten, so it records past registrations and
        // does not tell whether the listener will be called.
        Assert.Equal(new[] { _id }, EventManager.ListenedIds(page));
    }

    [Fact]
    public void Registering_again_after_unlisten_lists_the_identifier_twice_and_moves_the_listener_last()
    {
        var hud = new Listener("hud");
        var page = new Listener("page");
        EventManager.Listen(_id, page, Recorder("page"));
        EventManager.Listen(_id, hud, Recorder("hud"));

        // Page was first; removed and added again, it goes behind hud, and its second registration
        // adds a second entry to its identifiers.
        EventManager.Unlisten(_id, page);
        EventManager.Listen(_id, page, Recorder("page"));
        EventManager.Broadcast(_id);

        Assert.Equal(new[] { _id, _id }, EventManager.ListenedIds(page));
        Assert.Equal(new[] { $"hud:{_id}:hud:none", $"page:{_id}:page:none" }, _calls);
    }

    [Fact]
    public void UnlistenAll_with_any_object_clears_every_registration_and_later_ones_work()
    {
        var hud = new Listener("hud");
        var page = new Listener("page");
        EventManager.Listen(_id, hud, Recorder("hud"));
        EventManager.Listen(_id + ".other", page, Recorder("page"));

        // The argument does not act as a filter: an unregistered object still clears hud and page
        // under both identifiers.
        EventManager.UnlistenAll(new Listener("never registered"));
        EventManager.Broadcast(_id);
        EventManager.Broadcast(_id + ".other");

        Assert.Empty(_calls);
        // The entry outlives its listeners, so HasEntry can be true while ListenerCount is 0.
        Assert.True(EventManager.HasEntry(_id));
        Assert.Equal(0, EventManager.ListenerCount(_id));

        EventManager.Listen(_id, hud, Recorder("again"));
        EventManager.Broadcast(_id);
        Assert.Equal(new[] { $"again:{_id}:hud:none" }, _calls);
    }

    [Fact]
    public void A_failing_callback_ends_that_broadcast_and_reaches_the_broadcaster()
    {
        var first = new Listener("first");
        var failing = new Listener("failing");
        var last = new Listener("last");
        EventManager.Listen(_id, first, Recorder("first"));
        // Broadcast does not catch: the exception passes to its caller, "first" has already run
        // and "last" is not reached.
        EventManager.Listen(_id, failing, (_, _, _) => throw new InvalidOperationException("broken"));
        EventManager.Listen(_id, last, Recorder("last"));

        var error = Assert.Throws<InvalidOperationException>(() => EventManager.Broadcast(_id, 1));
        Assert.Equal("broken", error.Message);
        Assert.Equal(new[] { $"first:{_id}:first:1" }, _calls);

        // With the failing listener gone, the next broadcast reaches the other two, so the aborted
        // one left their registrations intact.
        EventManager.Unlisten(_id, failing);
        EventManager.Broadcast(_id, 2);
        Assert.Equal(new[] { $"first:{_id}:first:1", $"first:{_id}:first:2", $"last:{_id}:last:2" }, _calls);
    }

    [Fact]
    public void A_nested_broadcast_completes_before_the_outer_one_goes_on()
    {
        var heart = new Listener("heart");
        var hud = new Listener("hud");
        var ranch = new Listener("ranch");
        // The inner broadcast runs synchronously inside heart's callback, so hud is recorded
        // before ranch, although ranch listens to the outer event. Queued events would give heart,
        // ranch, hud.
        EventManager.Listen(_id, heart, (id, target, param) =>
        {
            _calls.Add("heart");
            EventManager.Broadcast(_id + ".inner");
        });
        EventManager.Listen(_id + ".inner", hud, (_, _, _) => _calls.Add("hud"));
        EventManager.Listen(_id, ranch, (_, _, _) => _calls.Add("ranch"));

        EventManager.Broadcast(_id, 1);

        Assert.Equal(new[] { "heart", "hud", "ranch" }, _calls);
    }

    [Fact]
    public void Payloads_keep_their_kind_and_refuse_another()
    {
        // Values convert implicitly to EventParam; 0 is a real payload, distinct from None.
        EventParam seconds = 0;
        EventParam cleared = true;
        EventParam upgrade = "sheep_2";

        Assert.Equal(0, seconds.IntValue);
        Assert.True(cleared.BoolValue);
        Assert.Equal("sheep_2", upgrade.TextValue);
        Assert.True(EventParam.None.IsNone);
        // Reading a payload as another kind throws instead of converting, so true does not turn
        // into 1.
        Assert.Throws<InvalidCastException>(() => cleared.IntValue);
        Assert.Throws<InvalidCastException>(() => EventParam.None.TextValue);
    }
}
