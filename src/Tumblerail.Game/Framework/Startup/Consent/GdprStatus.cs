namespace Gdpr;

/// <summary>Whether the player has to be asked for consent.</summary>
public enum GdprStatus
{
    None,
    ShowPopup,
}
