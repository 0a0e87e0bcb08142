namespace Tumblerail.Engine.Widgets;

/// <summary>The way in which an image appears as its fill amount grows.</summary>
public enum ImageFill
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
}

/// <summary>A tinted picture, or a plain rectangle without one. A picture with a border stretches only inside it.</summary>
[ShortForm("sprite", "color")]
public sealed class Image : Graphic, ILayoutSized
{
    public Image() => CatchesPointer = true;

    [Authored]
    public override Color Color { get; set; } = Color.White;

    [Authored]
    public Sprite? Sprite
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>Lets a picture without a border lose its proportions. Otherwise it is fitted into the middle.</summary>
    [Authored]
    public bool Stretches { get; set; }

    /// <summary>Draws the picture's border thicker or thinner.</summary>
    [Authored]
    public float BorderScale { get; set; } = 1;

    [Authored]
    public ImageFill Fill { get; set; }

    [Authored]
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Scalar.Clamp01(value);
    } = 1;

    /// <summary>Gives the widget the size at which its picture was drawn.</summary>
    public void UsePictureSize()
    {
        if (Sprite is null)
            return;
        Widget.SetSize(0, Sprite.Size.X);
        Widget.SetSize(1, Sprite.Size.Y);
    }

    public LayoutSize Measure(int axis) => new(0, Sprite is { HasBorder: false } ? Sprite.Size[axis] : 0, 0);
}
