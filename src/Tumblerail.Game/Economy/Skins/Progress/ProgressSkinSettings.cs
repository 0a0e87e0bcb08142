namespace Tumblerail.Game.Economy.Skins;

/// <summary>How fast wins earn a skin, and under which names its videos are reported.</summary>
[Authored]
public sealed class ProgressSkinSettings : ConfigurationAsset
{
    /// <summary>The percent that one step adds.</summary>
    public int ProgressForAdd { get; private set; } = 20;
    public string ProgressTextFormat { get; private set; } = "{0}%";
    public string AddProgressAdPlacement { get; private set; } = "add_skin_progress_screen";
    public string AddSkinAdPlacement { get; private set; } = "add_skin_screen";
}
