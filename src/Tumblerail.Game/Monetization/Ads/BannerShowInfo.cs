namespace Tumblerail.Game.Monetization;

public enum CommonBannerHeightLocation
{
    Bottom,
    Center,
    Top,
}

/// <summary>Where the banner is, for the screens that make room for it. There is one, changed in place.</summary>
public sealed class BannerShowInfo
{
    public bool IsActive { get; set; }
    public CommonBannerHeightLocation HeightLocation { get; set; }

    /// <summary>In screen pixels; 0 while inactive.</summary>
    public float Height { get; set; }
    public Color Color { get; set; }

    /// <summary>-1 at the bottom, 0 in the middle, 1 at the top.</summary>
    public float Sign => HeightLocation - CommonBannerHeightLocation.Center;
    public float SignedHeight => Height * Sign;
    public float AnchoredYPosition => Sign * Screen.Height / 2;

    /// <summary>With a direction of -1, takes the banner's height off the side that the banner is on.</summary>
    public Rect ResizeRect(Rect rect, float direction) =>
        rect with
        {
            Y = rect.Y + Math.Min(SignedHeight, 0) * direction,
            Height = rect.Height + Height * direction,
        };
}
