/*
 * Gives a pressable element its behaviour through hooks that do little by themselves. The element
 * calls them in the order Initialize, Down, Dispose, Up, and a derived class decides when to call
 * Complete, which tells the OnComplete listeners.
 */
namespace Tumblerail.Game.Framework.Services;

/// <summary>What pressing and releasing an element in the world does.</summary>
public class CommonClickableGameElementImplementation : Component
{
    [Authored]
    protected float _rayDistance = float.PositiveInfinity;

    [Authored]
    private CommonClickableGameElement _clickableGameElement = null!;

    /// <summary>
    /// Null until Initialize, which reads the object's layer afresh at each press.
    /// </summary>
    protected LayerInfo _currentLayer = null!;

    public event Action? OnComplete;

    public CommonClickableGameElement ClickableGameElement => _clickableGameElement;

    public override void Validate() => _clickableGameElement ??= GetComponent<CommonClickableGameElement>()!;

    public virtual void Initialize() =>
        _currentLayer = new LayerInfo(LayerUtills.GetLayer(SceneObject.Layer));

    public virtual void Dispose() { }

    public virtual void Down() { }

    public virtual void Up() { }

    public virtual void Complete() => OnComplete?.Invoke();
}
