namespace GameLoading;

/// <summary>A list of start-up steps, in the order in which they are started.</summary>
public sealed class GameInitializeSettings : ConfigurationAsset
{
    [Authored]
    public List<GameInitializeEntityBase> InitializeEntities { get; set; } = [];
}
