namespace Quendral.ResourcesFramework;

/// <summary>A reward that is collected by adding its data to a handler.</summary>
public abstract class CustomizableRewardSO<THandler, TData> : RewardSO
    where THandler : ResourceHandler<THandler, TData>, new()
{
    public virtual THandler Handler => ResourceHandler<THandler, TData>.Instance;

    protected abstract TData DataForAdd { get; }

    public override void Collect() => Handler.AddResource(DataForAdd);
}
