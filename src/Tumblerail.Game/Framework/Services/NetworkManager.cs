using Tumblerail.Engine.Device;

namespace Tumblerail.Game.Framework.Services;

/// <summary>Looks once a second whether the device can reach the internet.</summary>
public sealed class NetworkManager : Singleton<NetworkManager>
{
    private const float CheckFrequency = 1;

    /// <summary>Tells whether there is a network now; also raised when only its kind changed.</summary>
    public event Action<bool>? OnNetworkReachabilityChanged;

    public NetworkReachability NetworkReachability { get; private set; }
    public bool HasNetwork => NetworkReachability != NetworkReachability.NotReachable;

    public override void Initialize()
    {
        base.Initialize();
        NetworkReachability = HostDevice.Current.Reachability;
        DelayManager.Instance.ExecuteRoutine(Watch());
    }

    private IEnumerator<Wait> Watch()
    {
        while (true)
        {
            if (NetworkReachability != HostDevice.Current.Reachability)
            {
                NetworkReachability = HostDevice.Current.Reachability;
                OnNetworkReachabilityChanged?.Invoke(HasNetwork);
            }
            yield return Wait.RealSeconds(CheckFrequency);
        }
    }
}
