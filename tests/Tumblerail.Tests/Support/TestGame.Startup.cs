using Gdpr;
using Tumblerail.Engine.Saving;
using Tumblerail.Game.Framework.Core;

namespace Tumblerail.Tests.Support;

public partial class TestGame
{
    /// <summary>Whether the main scene's steps are done and the loading scene is gone.</summary>
    public bool HasStarted =>
        GameManager.HasInstance
        && GameManager.Instance.IsLoaded
        && Runtime.Scenes.Loaded.All(scene => scene.Name != "Loading");

    /// <summary>The game as a player finds it after start-up, having accepted the privacy notice before.</summary>
    public static TestGame Started(string? saveFolder = null, params (string Path, string Text)[] files)
    {
        var game = new TestGame(saveFolder, files: files);
        SaveStore.Default.Save(GdprGameInitializeEntity.AcceptStorageKey, true);
        game.RunUntil(() => game.HasStarted);
        return game;
    }
}
