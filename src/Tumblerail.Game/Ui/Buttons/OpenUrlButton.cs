/*
 * Passes each click heard while shown to its configured link.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Opens a web link.</summary>
public sealed class OpenUrlButton : ButtonBase
{
    [Authored]
    private UrlConfig _url = null!;

    public override void Click() => _url.OpenLink();
}
