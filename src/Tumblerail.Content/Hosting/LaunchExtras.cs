using Marketing;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Monetization;

namespace Tumblerail.Content.Hosting;

/// <summary>What a run may be asked for beyond the plain game.</summary>
/// <param name="Examples">The loading screen leads to the example scene in place of the main one.</param>
/// <param name="DeepLink">The key of a link to follow once the game has loaded.</param>
public readonly record struct LaunchExtras(
    bool Examples = false,
    bool DebugMenu = false,
    string? DeepLink = null
)
{
    private const string ExampleScene = "Scenes/Examples";

    /// <summary>For a runtime that has been started but has not run a frame.</summary>
    public void Apply()
    {
        if (Examples)
        {
            var scenes = SceneDirector.Current.BuildOrder;
            scenes[scenes.FindIndex(scene => scene.Name == "Main")] = GameSetup.SceneAt(ExampleScene);
        }
        if (DebugMenu)
            OnceLoaded(() => MarketingManager.Instance.DummyCall());
        if (DeepLink is { } key)
            OnceLoaded(() => DeepLinkHandler.Instance.HandleDeepLink(key));
    }

    private static void OnceLoaded(Action action) =>
        DelayManager.Instance.ExecuteCustomRoutine(
            () => GameManager.HasInstance && GameManager.Instance.IsLoaded,
            action
        );
}
