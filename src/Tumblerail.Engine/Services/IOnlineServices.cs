namespace Tumblerail.Engine.Services;

/// <summary>The account and cloud layer that a store may need to be running.</summary>
public interface IOnlineServices
{
    Task Initialize(string environmentName);
}

public sealed class LocalOnlineServices : IOnlineServices
{
    /// <summary>None until it has been initialized.</summary>
    public string? EnvironmentName { get; private set; }

    public Task Initialize(string environmentName)
    {
        EnvironmentName = environmentName;
        return Task.CompletedTask;
    }
}
