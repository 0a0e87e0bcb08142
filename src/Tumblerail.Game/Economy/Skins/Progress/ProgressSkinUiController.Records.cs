namespace Tumblerail.Game.Economy.Skins;

public partial class ProgressSkinUiController
{
    /// <summary>Settings that hold until more skin screens than this number have been opened.</summary>
    [Authored]
    public sealed class CurrentSkinScreenSettings
    {
        public int NumberScreenSkinSettings { get; init; }
        public ProgressSkinSettings SkinSettings { get; init; } = new();

        /// <summary>The first entry that still holds, else the last.</summary>
        public static ProgressSkinSettings Choose(List<CurrentSkinScreenSettings> entries)
        {
            if (entries.Count == 0)
            {
                Log.Error("A skin's progress bar has no settings");
                return new();
            }
            var opened = StatisticsManager.Instance.OpenedGettingSkinsScreenCount;
            return (
                entries.Find(entry => entry.NumberScreenSkinSettings >= opened) ?? entries[^1]
            ).SkinSettings;
        }
    }

    /// <summary>The caption, the picture and the element that go with one type of skin.</summary>
    [Authored]
    public record struct ProgressSkinInfo(
        string? Type,
        string? Text,
        Sprite? IllustrationSprite,
        SwitchableUiElementBase? Switchable
    )
    {
        public readonly void ApplyData(string? type, TextUniversal? text, Image? image)
        {
            if (string.IsNullOrEmpty(Type))
                return;
            if (type == Type)
            {
                text?.Text = Text ?? "";
                image?.Sprite = IllustrationSprite;
            }
            SwitchActivity(type == Type);
        }

        public readonly void SwitchActivity(bool isActive) => Switchable?.SwitchActivity(isActive);
    }
}
