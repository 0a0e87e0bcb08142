namespace Quendral.ResourcesFramework;

/// <summary>A saving singleton that holds something the player owns.</summary>
public abstract class ResourceSingleton<THandler> : DataSaverSingleton<THandler>
    where THandler : ResourceSingleton<THandler>, new();

/// <summary>Keeps one kind of resource, which comes and goes in units of <typeparamref name="TData"/>.</summary>
public abstract class ResourceHandler<THandler, TData> : ResourceSingleton<THandler>
    where THandler : ResourceHandler<THandler, TData>, new()
{
    public abstract void AddResource(TData addData);

    public abstract void RemoveResource(TData removeData);
}
