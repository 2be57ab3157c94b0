/*
 * Pins down how EventManager delivers events and how ScriptableEvent channels differ from it.
 * Handlers on the bus form an ordered list per event type, and the tests add to it, remove from it
 * and throw in it while reading the calls back as letters or counts. EventMasterChange serves as a
 * plain event for this. The later tests turn to the channels, which remember their last value and,
 * in debug mode, who registered.
 */
namespace Fenwick.Game.Tests.Core;

public sealed class EventBusTests : GameTest
{
    private static void Send() => EventManager.Send(EventMasterChange.Create());

    /// <summary>
    /// The list is walked live. In the first round A removes itself and appends D, so B slides into
    /// the place already passed and is skipped, while C and the new D still run: "ACD". The second
    /// round finds B, C and D.
    /// </summary>
    [Fact]
    public void Handlers_that_change_the_list_affect_the_same_dispatch()
    {
        var calls = "";
        void A(EventMasterChange _)
        {
            calls += "A";
            EventManager.UnregisterHandler<EventMasterChange>(A);
            EventManager.RegisterHandler<EventMasterChange>(_ => calls += "D");
        }
        EventManager.RegisterHandler<EventMasterChange>(A);
        EventManager.RegisterHandler<EventMasterChange>(_ => calls += "B");
        EventManager.RegisterHandler<EventMasterChange>(_ => calls += "C");

        Send();
        Send();

        Assert.Equal("ACD" + "BCD", calls);
    }

    [Fact]
    public void A_handler_registered_twice_hears_twice_and_leaves_by_its_first_place_under_a_fresh_delegate()
    {
        var calls = "";
        var owner = new Listener(() => calls += "A");
        // Naming the method makes a new delegate each time, and delegates are equal when target
        // and method are. Removal therefore works without keeping the first delegate, and takes
        // the earliest match: A, B, A becomes B, A.
        EventManager.RegisterHandler<EventMasterChange>(owner.OnMasterChange);
        EventManager.RegisterHandler<EventMasterChange>(_ => calls += "B");
        EventManager.RegisterHandler<EventMasterChange>(owner.OnMasterChange);
        Assert.Equal(3, EventManager.GetHandlerCount<EventMasterChange>());
        Assert.Equal(0, EventManager.GetHandlerCount<EventGameReadyToStart>());

        Send();
        EventManager.UnregisterHandler<EventMasterChange>(owner.OnMasterChange);
        calls += "|";
        var sent = EventMasterChange.Create();
        EventManager.Send(sent);

        Assert.Equal("ABA|BA", calls);
        // An event that has been sent is not handed out again by the next Create, so a handler may
        // hold on to it.
        Assert.NotSame(sent, EventMasterChange.Create());
    }

    /// <summary>
    /// Both subscriptions hold equal delegates. If the second Dispose searched the list again, it
    /// would take away the other subscription's place and the count would be 0.
    /// </summary>
    [Fact]
    public void A_subscription_ended_twice_takes_away_only_its_own_place()
    {
        var owner = new Listener(() => { });
        var first = EventManager.Subscribe<EventMasterChange>(owner.OnMasterChange);
        using var second = EventManager.Subscribe<EventMasterChange>(owner.OnMasterChange);

        first.Dispose();
        first.Dispose();

        Assert.Equal(1, EventManager.GetHandlerCount<EventMasterChange>());
    }

    private sealed class Listener(Action heard)
    {
        public void OnMasterChange(EventMasterChange _) => heard();
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_rest_still_run()
    {
        // Registered first, so the recorder behind it hears the event only if the bus goes on
        // after the exception.
        EventManager.RegisterHandler<EventMasterChange>(_ => throw new InvalidOperationException());
        var heard = Record<EventMasterChange>();

        Send();

        Assert.Single(heard);
        Assert.StartsWith("CRTICAL ERROR REPORT IT : ", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void Scores_hear_of_a_kill_before_the_bus_does()
    {
        Load(ScriptableEventSettings.CreateAsset());
        List<int> victims = [];
        ScriptableEventSettings.Instance.EventPlayerKilledForStats.Register(
            kill => victims.Add(kill.VictimID),
            null,
            null
        );

        // The event is only created and never sent, yet the victim is already in the list: Create
        // itself invokes the channel. The hit is to the head, but without a weapon it is no head
        // shot.
        var killed = EventPlayerKilled.Create(
            new(1, PlayerTeam.BlueTeam, 2, PlayerTeam.RedTeam, null, 9, (byte)BodyParts.Head, 0, AbilityTypes.None)
        );

        Assert.Equal([2], victims);
        Assert.False(killed.PlayerKillData.IsHeadShot);
        Assert.Equal(2, ScriptableEventSettings.Instance.EventPlayerKilledForStats.LastInvokedObject.VictimID);

        // The last kill must not keep its match alive once the map has gone.
        ScriptableEventSettings.Instance.ForgetLastValues();
        Assert.Equal(default, ScriptableEventSettings.Instance.EventPlayerKilledForStats.LastInvokedObject);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_channel_keeps_who_registered_only_when_asked_and_forgets_the_destroyed(bool debug)
    {
        var channel = new ScriptableEvent<int> { _debug = debug };
        var (gone, stays) = (new SceneObject("gone"), new SceneObject("stays"));
        CompositeDisposable theirs = [];
        List<int> heard = [];

        channel.Register(heard.Add, gone, theirs);
        gone.DestroyNow();
        var subscription = channel.Register(value => heard.Add(-value), stays, theirs);
        channel.Invoke(3);

        // The handler of the destroyed object still hears the value. Destroying the object takes
        // it off the list of registered objects, not its handler off the channel; only disposing
        // the subscription does that, as the 4 below shows.
        Assert.Equal([3, -3], heard);
        Assert.Equal(3, channel.LastInvokedObject);
        // The set is the caller's to fill: the channel hands back the subscription instead.
        Assert.Empty(theirs);
        Assert.Equal(debug ? [stays] : [], channel.RegisteredObjects);
        // Outside debug mode the channel keeps no reference to the object that registered last.
        Assert.Equal(debug ? stays : null, channel._registerFrom);

        subscription.Dispose();
        channel.Invoke(4);
        Assert.Equal([3, -3, 4], heard);
    }
}
