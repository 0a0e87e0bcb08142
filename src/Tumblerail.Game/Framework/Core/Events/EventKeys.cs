namespace Tumblerail.Game.Framework.Core;

/// <summary>The keys that the player's input sends.</summary>
public static class EventKeys
{
    public const string GameDraggingStart = "GameDraggingStart";
    public const string GameDraggingEnd = "GameDraggingEnd";
}

/// <summary>The keys that animations send.</summary>
public static class AnimationEventKeys
{
    public const string CommonTransitionAnimationShowed = "CommonTransitionAnimationShowed";
    public const string StaticCharacterReady = "Game/StaticCharacterReady";
}
