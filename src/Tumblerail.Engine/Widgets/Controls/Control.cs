namespace Tumblerail.Engine.Widgets;

/// <summary>A widget that the player operates. It needs a graphic on or below it that catches the pointer.</summary>
public abstract class Control : WidgetPart
{
    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>Whether it is running and neither it nor a canvas group above it is locked.</summary>
    public bool IsUsable
    {
        get
        {
            for (var above = Transform; above is not null; above = above.Parent)
                if (above.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            return Interactable && IsActiveAndEnabled;
        }
    }
}
