namespace Tumblerail.Engine.Audio;

/// <summary>The place from which sound sources with a reach are heard. The one enabled last counts.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnabled() => AudioWorld.Current.Listeners.Add(this);

    protected override void OnDisabled() => AudioWorld.Current.Listeners.Remove(this);
}
