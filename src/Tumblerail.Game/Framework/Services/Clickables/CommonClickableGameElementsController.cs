/*
 * Turns pointer input into presses and releases of world elements. Initialize switches tracking on
 * and takes the main camera; from then on Update casts a ray on a press and remembers the element
 * it hit until the pointer is released. Dispose stops tracking and releases what is still held, so
 * no element stays down.
 */
namespace Tumblerail.Game.Framework.Services;

/// <summary>Presses the element in the world that the pointer goes down on, and releases it with the pointer.</summary>
public class CommonClickableGameElementsController : Component
{
    private readonly List<CommonClickableGameElement> _pressedElements = [];

    [Authored]
    private float _rayDistance = float.PositiveInfinity;

    [Authored]
    private LayerMask _clickableLayers;

    private bool _canTrackClick;

    public Camera? ClickCamera { get; set; }

    public void Initialize()
    {
        _canTrackClick = true;
        ClickCamera = GameContainer.Instance.MainCamera;
    }

    public void Dispose()
    {
        _canTrackClick = false;
        ReleaseAll();
    }

    protected override void Update()
    {
        if (!_canTrackClick)
            return;

        // Press comes first, so a tap that begins and ends within one frame is still pressed and
        // then released.
        if (Pointers.Current.WasPressed)
            Press();
        if (Pointers.Current.WasReleased)
            ReleaseAll();
    }

    private void Press()
    {
        if (
            ClickCamera?.ScreenPointToRay(Pointers.Current.Position) is not { } ray
            || !PhysicsWorld.Current.Raycast(ray, _rayDistance, _clickableLayers, out var hit)
            || hit.SceneObject.GetComponent<CommonClickableGameElement>()
                is not { ShouldTrackClick: true } element
        )
            return;

        element.Initialize();
        // Set before ButtonDown so that the press handlers can already use PointerRay.
        element.ClickCamera = ClickCamera;
        element.ButtonDown();
        _pressedElements.Add(element);
    }

    private void ReleaseAll()
    {
        // A listener of the release may dispose this controller.
        var pressed = _pressedElements.FindAll(element => element.Exists());
        // Emptied before the calls, so a nested ReleaseAll finds nothing to release twice.
        _pressedElements.Clear();
        pressed.ForEach(element => element.ButtonUp());
    }
}
