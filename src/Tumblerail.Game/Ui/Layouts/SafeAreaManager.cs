using Tumblerail.Engine.Device;

namespace Tumblerail.Game.Ui;

/// <summary>Knows the part of the screen that nothing of the device covers.</summary>
public sealed class SafeAreaManager : Singleton<SafeAreaManager>
{
    public Rect SafeArea => HostDevice.Current.SafeArea;
}
