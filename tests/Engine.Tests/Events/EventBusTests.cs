/*
 * Checks that the event bus delivers events by type and in subscription order, and that its
 * handler list survives changes made in the middle of a raise. The tests log what handlers hear
 * and compare the log with an expected sequence, then use Count to see that no removed handler
 * lingers. The last test goes through a world's own bus, where a component's subscription has to
 * end with the component.
 */
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Tests.Events;

/// <summary>
/// Test classes that share a collection do not run in parallel with each other.
/// </summary>
[Collection("World")]
public sealed class EventBusTests
{
    private readonly record struct Scored(int Points);
    private readonly record struct Other(int Value);

    private sealed class Listener : Component
    {
        public readonly List<int> Heard = new();
        /// <summary>
        /// Nothing here unsubscribes: the last test relies on Listen tying the subscription to the
        /// component's lifetime.
        /// </summary>
        protected internal override void Awake() => Listen<Scored>(OnScored);
        private void OnScored(in Scored e) => Heard.Add(e.Points);
    }

    [Fact]
    public void Subscribers_hear_their_own_event_type_in_order_until_they_unsubscribe()
    {
        var bus = new EventBus();
        var heard = new List<string>();
        // Kept in a variable because Unsubscribe needs an equal delegate, and a second lambda with
        // the same text would not be one.
        GameEventHandler<Scored> first = (in Scored e) => heard.Add($"first {e.Points}");
        bus.Subscribe(first);
        bus.Subscribe((in Scored e) => heard.Add($"second {e.Points}"));
        bus.Subscribe((in Other e) => heard.Add($"other {e.Value}"));

        bus.Raise(new Scored(3));
        bus.Unsubscribe(first);
        bus.Raise(new Scored(4));
        bus.Unsubscribe<Other>((in Other _) => { }); // not subscribed: nothing happens

        Assert.Equal(new[] { "first 3", "second 3", "second 4" }, heard);
        Assert.Equal(1, bus.Count<Scored>());
        Assert.Equal(1, bus.Count<Other>());
    }

    public static TheoryData<string, string[]> ChangesWhileRaising => new()
    {
        // What the first handler does to the list while the event is being raised, and who hears the two raises.
        { "removes itself", new[] { "a", "b", "c", "b", "c" } },
        { "removes a later one", new[] { "a", "c", "a", "c" } },
        { "adds a new one", new[] { "a", "b", "c", "new", "a", "b", "c", "new" } },
    };

    [Theory]
    [MemberData(nameof(ChangesWhileRaising))]
    public void Handlers_may_leave_or_join_while_the_event_is_raised(string change, string[] expected)
    {
        var bus = new EventBus();
        var heard = new List<string>();
        GameEventHandler<Scored> b = (in Scored _) => heard.Add("b");
        GameEventHandler<Scored> late = (in Scored _) => heard.Add("new");
        var changed = false;
        // Declared before it is assigned so that the lambda can refer to itself when it
        // unsubscribes.
        GameEventHandler<Scored>? a = null;
        a = (in Scored _) =>
        {
            heard.Add("a");
            // The list changes in the first raise only; without this guard the second raise would
            // subscribe the late handler again and "new" would be heard too often.
            if (changed) return;
            changed = true;
            if (change == "removes itself") bus.Unsubscribe(a!);
            else if (change == "removes a later one") bus.Unsubscribe(b);
            else bus.Subscribe(late);
        };
        bus.Subscribe(a);
        bus.Subscribe(b);
        bus.Subscribe((in Scored _) => heard.Add("c"));

        bus.Raise(new Scored(1));
        bus.Raise(new Scored(2));

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_nested_raise_and_a_throwing_handler_leave_the_list_whole()
    {
        var bus = new EventBus();
        var heard = new List<int>();
        GameEventHandler<Scored>? outer = null;
        outer = (in Scored e) =>
        {
            heard.Add(e.Points);
            if (e.Points != 1) return;
            bus.Unsubscribe(outer!);
            bus.Raise(new Scored(2)); // the inner raise must not sweep the hole the outer one still walks over
        };
        bus.Subscribe(outer);
        bus.Subscribe((in Scored e) => heard.Add(e.Points * 10));
        bus.Raise(new Scored(1));
        // The outer handler logs 1 and leaves, the inner raise reaches the other handler with 2
        // (20), and then the outer raise goes on to that handler with 1 (10).
        Assert.Equal(new[] { 1, 20, 10 }, heard);
        Assert.Equal(1, bus.Count<Scored>());

        GameEventHandler<Scored>? thrower = null;
        // Leaves the list and then throws, so the removal has to be completed even though the
        // raise ends in an exception.
        thrower = (in Scored _) => { bus.Unsubscribe(thrower!); throw new InvalidOperationException("boom"); };
        bus.Subscribe(thrower);
        Assert.Throws<InvalidOperationException>(() => bus.Raise(new Scored(3)));
        // The surviving handler stands before the thrower and has already logged 30, which must
        // not mix with the next check.
        heard.Clear();
        bus.Raise(new Scored(4));
        Assert.Equal(new[] { 40 }, heard);
        Assert.Equal(1, bus.Count<Scored>());
    }

    [Fact]
    public void A_component_stops_listening_when_destroyed_and_a_new_world_starts_with_no_listeners()
    {
        var world = TestWorld.Create();
        var go = world.CreateObject("listener");
        var listener = new Listener();
        go.AddComponent(listener);
        world.Events.Raise(new Scored(5));
        world.Destroy(go);
        world.Events.Raise(new Scored(6)); // still alive until the end of the frame
        world.StepFrames(1);
        world.Events.Raise(new Scored(7));

        Assert.Equal(new[] { 5, 6 }, listener.Heard);
        Assert.Equal(0, world.Events.Count<Scored>());

        world.Events.Subscribe((in Other _) => { });
        // A subscription in the first world must not show up in a second one, so the bus cannot be
        // shared between worlds.
        Assert.Equal(0, TestWorld.Create().Events.Count<Other>());
    }
}
