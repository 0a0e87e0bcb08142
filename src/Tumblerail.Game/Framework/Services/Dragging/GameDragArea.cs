namespace Tumblerail.Game.Framework.Services;

/// <summary>
/// Lies beneath every screen and turns a press that no widget took into the game's drag. Only the first
/// finger starts one, but each finger's release is told, so that a reader can hand the drag on.
/// </summary>
public sealed class GameDragArea : Component, IPressable
{
    private readonly HashSet<int> _fingers = [];

    public void OnPress(PointerEvent pointer)
    {
        if (_fingers.Add(pointer.PointerId) && _fingers.Count == 1)
            EventsManager.Instance.Send(EventKeys.GameDraggingStart);
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (_fingers.Remove(pointer.PointerId))
            EventsManager.Instance.Send(EventKeys.GameDraggingEnd);
    }
}
