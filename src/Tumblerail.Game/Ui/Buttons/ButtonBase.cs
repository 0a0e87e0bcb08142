namespace Tumblerail.Game.Ui;

/// <summary>A screen part that answers its button's clicks for as long as its screen is shown.</summary>
public class ButtonBase : Component, IScreenComponent
{
    [Authored]
    protected Button button = null!;

    public override void Validate() => button ??= GetComponent<Button>()!;

    public virtual void Create() => button ??= GetComponent<Button>()!;

    public virtual void Initialize(ScreenBaseShowInfo? info) { }

    /// <summary>Listens at every show: a show of a shown button answers each click twice, until it is hidden.</summary>
    public virtual void Show() => button.Clicked.Raised += Click;

    public virtual void Hide() => button.Clicked.Raised -= Click;

    public virtual void Click() { }
}
