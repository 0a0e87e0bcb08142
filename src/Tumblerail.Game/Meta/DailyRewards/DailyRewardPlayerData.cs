/*
 * Keeps the time of the last claim and the index of the next reward in one save file. Changes to
 * the two properties stay in memory until SaveData writes both.
 */
using Tumblerail.Engine.Saving;

namespace Tumblerail.Game.Meta;

/// <summary>How far the player is through the calendar.</summary>
public sealed class DailyRewardPlayerData : IDataSaver
{
    public DateTime LastReceiveDateTime { get; set; }
    public int NextToReceiveIndex { get; set; }

    private static SaveFile File => SaveStore.File(SaveKeys.FILE_PATH);

    public void LoadData()
    {
        // With no saved time, yesterday stands in, so IsReceivedRewardToday is false and a new
        // player can claim at once.
        LastReceiveDateTime = File.Load(SaveKeys.LAST_RECEIVE_DATE_TIME_KEY, Clock.Current.Now.AddDays(-1));
        NextToReceiveIndex = File.LoadCount(SaveKeys.NEXT_TO_RECEIVE_INDEX_KEY);
    }

    public void SaveData()
    {
        File.Save(SaveKeys.LAST_RECEIVE_DATE_TIME_KEY, LastReceiveDateTime);
        File.Save(SaveKeys.NEXT_TO_RECEIVE_INDEX_KEY, NextToReceiveIndex);
    }

    public void DeleteData() => File.Clear();

    public static class SaveKeys
    {
        public const string FILE_PATH = "DailyRewardPlayerData.es3";
        public const string LAST_RECEIVE_DATE_TIME_KEY = "LAST_RECEIVE_DATE_TIME";
        public const string NEXT_TO_RECEIVE_INDEX_KEY = "NEXT_TO_RECEIVE_INDEX";
    }
}
