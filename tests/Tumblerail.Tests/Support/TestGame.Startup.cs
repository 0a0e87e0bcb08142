using Gdpr;
using Tumblerail.Content.Hosting;
using Tumblerail.Engine.Saving;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Meta;

namespace Tumblerail.Tests.Support;

public partial class TestGame
{
    /// <summary>Whether the main scene's steps are done and the loading scene is gone.</summary>
    public bool HasStarted =>
        GameManager.HasInstance
        && GameManager.Instance.IsLoaded
        && Runtime.Scenes.Loaded.All(scene => scene.Name != "Loading");

    /// <summary>The game as a player finds it after start-up, with neither the privacy notice nor a daily reward in the way.</summary>
    public static TestGame Started(string? saveFolder = null, params (string Path, string Text)[] files) =>
        new TestGame(saveFolder, files: files).WithoutDailyRewards().Launch();

    public TestGame WithoutDailyRewards()
    {
        new DailyRewardPlayerData { LastReceiveDateTime = Now }.SaveData();
        return this;
    }

    /// <summary>Takes a new game through start-up, for a player who has accepted the privacy notice before.</summary>
    public TestGame Launch(LaunchExtras extras = default)
    {
        SaveStore.Default.Save(GdprGameInitializeEntity.AcceptStorageKey, true);
        extras.Apply();
        RunUntil(() => HasStarted);
        return this;
    }
}
