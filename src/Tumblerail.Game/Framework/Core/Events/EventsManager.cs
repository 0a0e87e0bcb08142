namespace Tumblerail.Game.Framework.Core;

/// <summary>A bus of events under text keys, where objects that do not know each other meet.</summary>
public sealed class EventsManager : Singleton<EventsManager>
{
    private readonly Dictionary<string, List<EventHandlerInfo>> _handlersDictionary = [];

    /// <param name="shouldAutoUnsubscribe">Ends the subscription when the key has next been sent.</param>
    public void Subscribe(string key, IEventHandler eventHandler, bool shouldAutoUnsubscribe = false)
    {
        if (!_handlersDictionary.TryGetValue(key, out var subscriptions))
            _handlersDictionary[key] = subscriptions = [];
        subscriptions.Add(new(eventHandler, shouldAutoUnsubscribe));
    }

    /// <summary>Ends the handler's earliest subscription under the key.</summary>
    public void Unsubscribe(string key, IEventHandler eventHandler)
    {
        if (
            _handlersDictionary.TryGetValue(key, out var subscriptions)
            && subscriptions.FindIndex(each => ReferenceEquals(each.Handler, eventHandler))
                is >= 0
                    and var index
        )
            subscriptions.RemoveAt(index);
    }

    /// <summary>Calls those who were subscribed when the send began, in order.</summary>
    public void Send(string key, params object[] pars)
    {
        if (!_handlersDictionary.TryGetValue(key, out var subscriptions))
            return;

        foreach (var subscription in subscriptions.ToArray())
            subscription.Handler.OnEvent(key, pars);

        for (var i = subscriptions.Count - 1; i >= 0; i--)
            if (subscriptions[i].ShouldAutoUnsubscribe)
                Unsubscribe(key, subscriptions[i].Handler);
    }

    private readonly record struct EventHandlerInfo(IEventHandler Handler, bool ShouldAutoUnsubscribe);
}
