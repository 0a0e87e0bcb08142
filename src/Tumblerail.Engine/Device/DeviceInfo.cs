using System.Runtime.InteropServices;
using Tumblerail.Engine.Rendering;

namespace Tumblerail.Engine.Device;

public enum DevicePlatform
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>What the host knows about the machine. The defaults describe the same ordinary computer everywhere.</summary>
public sealed record DeviceInfo
{
    public SystemLanguage Language { get; init; } = SystemLanguage.English;
    public float MemoryMegabytes { get; init; } = 8192;
    public DevicePlatform Platform { get; init; }
    public string SystemDescription { get; init; } = "";

    /// <summary>The part of the logical screen that no notch or rounded corner hides.</summary>
    public Rect SafeArea { get; init; } = Screen.Area;

    /// <param name="locale">The player's locale, such as "de_DE.UTF-8"; without one, the environment's.</param>
    public static DeviceInfo OfThisComputer(string? locale = null) =>
        new()
        {
            Language = SystemLanguages.FromLocale(locale ?? EnvironmentLocale()),
            MemoryMegabytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024f * 1024),
            Platform =
                OperatingSystem.IsWindows() ? DevicePlatform.Windows
                : OperatingSystem.IsMacOS() ? DevicePlatform.MacOS
                : DevicePlatform.Linux,
            SystemDescription = RuntimeInformation.OSDescription,
        };

    private static string EnvironmentLocale() =>
        new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
            .Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(locale => !string.IsNullOrEmpty(locale))
        ?? "";
}
