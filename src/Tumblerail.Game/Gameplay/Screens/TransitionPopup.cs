namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>The curtain between levels.</summary>
public sealed class TransitionPopup : CommonTransitionPopup;
