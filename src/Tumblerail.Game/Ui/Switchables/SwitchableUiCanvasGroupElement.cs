/*
 * Fades a canvas group between two authored alphas: SwitchActivity in the base class applies the
 * inversion, then calls SetActivity here, which writes nothing but the alpha.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Dims a canvas group while off. It stays clickable.</summary>
public sealed class SwitchableUiCanvasGroupElement : SwitchableUiElementBase
{
    [Authored]
    private CanvasGroup _canvasGroup = null!;

    [Authored]
    private float _enabledAlpha = 1;

    [Authored]
    private float _disabledAlpha = 0.5f;

    public override void Validate() => _canvasGroup ??= GetComponent<CanvasGroup>()!;

    public override void SetActivity(bool isActive) =>
        _canvasGroup.Alpha = isActive ? _enabledAlpha : _disabledAlpha;
}
