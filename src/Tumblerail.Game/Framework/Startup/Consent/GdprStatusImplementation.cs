namespace Gdpr;

/// <summary>A way of finding out whether this player has to be asked for consent.</summary>
public abstract class GdprStatusImplementation : ConfigurationAsset
{
    public virtual void Initialize() { }

    /// <summary>Answers once, at once or later.</summary>
    public abstract void GetStatus(Action<GdprStatus>? callback);
}
