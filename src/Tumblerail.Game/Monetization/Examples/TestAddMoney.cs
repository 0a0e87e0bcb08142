namespace Quendral.ResourcesFramework.Demo;

/// <summary>Gives some coins to try the examples with.</summary>
public sealed class TestAddMoney : Component
{
    private const float Gift = 100;

    protected override void OnCreated() => MainMoneyHandler.Instance.AddResource(Gift);
}
