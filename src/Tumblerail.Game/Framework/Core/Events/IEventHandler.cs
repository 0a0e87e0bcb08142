namespace Tumblerail.Game.Framework.Core;

/// <summary>Listens on the <see cref="EventsManager"/>.</summary>
public interface IEventHandler
{
    void OnEvent(string key, object[] pars);
}

/// <summary>A component that listens on the <see cref="EventsManager"/>.</summary>
public abstract class EventHandlerBase : Component, IEventHandler
{
    public abstract void OnEvent(string key, object[] pars);
}
