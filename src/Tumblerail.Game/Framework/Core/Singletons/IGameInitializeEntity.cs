namespace GameLoading;

/// <summary>Lets a start-up step create a singleton and wait until it has finished its own loading.</summary>
public interface IGameInitializeEntity
{
    bool IsCreated { get; }

    Task LoadingAwait();

    void CreateInitializeEntity();
}
