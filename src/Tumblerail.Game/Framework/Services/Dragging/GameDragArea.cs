namespace Tumblerail.Game.Framework.Services;

/// <summary>
/// Lies beneath every screen and turns a press that no widget took into the game's drag. Every start that it
/// sends is followed by one end.
/// </summary>
public sealed class GameDragArea : Component, IPressable
{
    private int? _finger;

    public void OnPress(PointerEvent pointer)
    {
        // A press that slips past a shop or a result screen must not start or fire anything behind it.
        if (
            _finger is not null
            || GameStateManager.Instance.GameState is not (GameState.Menu or GameState.Game)
        )
            return;

        _finger = pointer.PointerId;
        EventsManager.Instance.Send(EventKeys.GameDraggingStart);
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (_finger != pointer.PointerId)
            return;

        _finger = null;
        EventsManager.Instance.Send(EventKeys.GameDraggingEnd);
    }
}
