/*
 * Checks who hears a key sent over the EventsManager, and how animation clip events become such
 * keys. Listen makes a handler that writes its name to _heard and then runs an optional action, so
 * the order in _heard is the order of delivery. The bus is reached through its Instance, and each
 * test has a runtime of its own.
 */
using Tumblerail.Game.Framework.Core;

namespace Tumblerail.Tests.Game.Framework;

public sealed class EventBusTests : IDisposable
{
    private readonly TestRuntime _game = new();
    private readonly List<string> _heard = [];

    private static EventsManager Bus => EventsManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_send_reaches_those_who_were_subscribed_when_it_began()
    {
        Listener leaver = null!;
        // The action reads the variable when it runs, by which time it holds the listener; the
        // null before it only lets the lambda name it.
        leaver = Listen(
            "leaver",
            () =>
            {
                Bus.Unsubscribe("key", leaver);
                Bus.Subscribe("key", Listen("late"));
            }
        );
        var twice = Listen("twice");
        Bus.Subscribe("key", leaver);
        Bus.Subscribe("key", Listen("once"), shouldAutoUnsubscribe: true);
        Bus.Subscribe("key", twice);
        Bus.Subscribe("key", twice);

        Bus.Send("key");
        // Takes away one of the two subscriptions, so the last send reaches twice once, and then
        // late, which joined during the first send and missed it.
        Bus.Unsubscribe("key", twice);
        Bus.Send("other");
        Bus.Send("key");

        Assert.Equal(["leaver", "once", "twice", "twice", "twice", "late"], _heard);
    }

    [Fact]
    public void A_clip_event_sends_the_first_matching_key_of_each_unlocked_handler()
    {
        AnimationEventHandler Handler(params string[] keys) =>
            _game
                .Spawn<AnimationKeysEventHandler>()
                .With(
                    "infos",
                    keys.Select(key => new AnimationKeysEventHandler.EventInfo("Step", key)).ToList()
                );
        AnimationEventHandler[] members = [Handler("locked"), Handler("first", "second")];
        members[0].IsLocked = true;
        foreach (var key in new[] { "locked", "first", "second" })
            Bus.Subscribe(key, Listen(key));
        var group = _game.Spawn<AnimationGroupEventHandler>().With("handlers", members);

        // The locked member sends nothing. The other has two keys for Step and sends the first.
        group.OnEvent("Step");
        group.OnEvent("Unknown");

        Assert.Equal(["first"], _heard);
    }

    private Listener Listen(string name, Action? then = null) =>
        new(() =>
        {
            _heard.Add(name);
            then?.Invoke();
        });

    private sealed class Listener(Action heard) : IEventHandler
    {
        public void OnEvent(string key, object[] pars) => heard();
    }
}
