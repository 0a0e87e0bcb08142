/*
 * Stores the level of each card and the time of the last income in one save file. Levels are read
 * from and written to the file directly, while the time stays in memory until SaveData.
 */
using Tumblerail.Engine.Saving;

namespace Tumblerail.Game.Meta;

/// <summary>The cards' levels, which are saved as they change, and when the income was last collected.</summary>
public sealed class IdlePlayerData : IDataSaver
{
    public DateTime LastReceivePassiveIncomeTime { get; set; }

    private static SaveFile File => SaveStore.File(SaveKeys.FILE_PATH);

    public int GetIdleLevel(string type) => File.LoadCount(SaveKeys.IdleLevelKeyPrefix + type);

    /// <summary>
    /// The type is part of the key, as in idle_level_Force, so a renamed type no longer finds its
    /// level.
    /// </summary>
    public void IncreaseLevel(string type) =>
        File.Save(SaveKeys.IdleLevelKeyPrefix + type, GetIdleLevel(type) + 1);

    /// <summary>
    /// With no saved time the time away starts now, so a new player has no income waiting.
    /// </summary>
    public void LoadData() =>
        LastReceivePassiveIncomeTime = File.Load(SaveKeys.LastReceiveIncomeTimeKey, Clock.Current.Now);

    public void SaveData() => File.Save(SaveKeys.LastReceiveIncomeTimeKey, LastReceivePassiveIncomeTime);

    public void DeleteData() => File.Clear();

    public static class SaveKeys
    {
        public const string FILE_PATH = "IdleData.es3";
        public const string IdleLevelKeyPrefix = "idle_level_";
        public const string LastReceiveIncomeTimeKey = "last_receive_income_time";
    }
}
