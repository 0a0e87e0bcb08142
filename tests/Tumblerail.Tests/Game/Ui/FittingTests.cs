/*
 * Checks the arithmetic by which widgets take their size from a row of copies, a picture, the safe
 * area or the ad banner. Most cases spawn a small piece of content and read the resulting
 * rectangle; the banner case calls ResizeRect directly.
 */
using Tumblerail.Game.Monetization;
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Ui;

public class FittingTests
{
    /// <summary>
    /// The padding is 0.2 of the screen width, 0.2 * 1125 = 225, and an icon is 128 wide: five give
    /// 865, two give 481. The height stays 77 since no vertical fit is set.
    /// </summary>
    [Fact]
    public void A_fitter_follows_its_source_as_copies_come_and_go()
    {
        using var game = new TestContent(
            (
                "Frame",
                """
                Widget: { size: 77 }
                CustomContentSizeFitter:
                  sourceRect: Row
                  horizontalFit: PreferredSize
                  horizontalPaddingType: ScreenSize
                  horizontalPadding: 0.2
                /Row:
                  Widget:
                  RowLayout:
                  IconRow: { elementPrefab: Ui/Kit/Icon, createRoot: . }
                """
            )
        );
        var frame = game.Spawn<Widget>("Frame");
        var row = frame.GetComponentInChildren<IconRow>()!;

        row.Refresh(5);
        game.Step(2);
        Assert.Equal(new Vector2(225 + 5 * 128, 77), frame.Rect.Size);

        row.Refresh(2);
        game.Step();
        Assert.Equal(new Vector2(225 + 2 * 128, 77), frame.Rect.Size);
        // Shrinking the row keeps the spare copies, so the fitter must not count them.
        Assert.Equal(5, row.CreatedElements.Count);
    }

    [Fact]
    public void An_image_scaler_waits_for_a_picture_and_then_keeps_its_proportions()
    {
        using var game = new TestContent(("Art", "Widget: { size: 400 }\nImage:\nImageScaler:"));
        var image = game.Spawn<Image>("Art");
        image.GetComponent<ImageScaler>()!.Refresh();
        Assert.Equal(new Vector2(400), image.Widget.Rect.Size);

        image.Sprite = Sprite.FromBitmap(new(200, 100));
        // Sets the width alone. The picture is 200 by 100, so the height follows as 600 / 2 = 300.
        image.Widget.SetSize(0, 600);

        Assert.Equal(new Vector2(600, 300), image.Widget.Rect.Size);
    }

    /// <summary>
    /// Without isResizeX the widget keeps the full width, while the vertical fit to 50 and 1800
    /// applies in both cases.
    /// </summary>
    [Theory]
    [InlineData("isResizeX: true", 25, 1000)]
    [InlineData("isResizeX: false", 0, Screen.Width)]
    public void A_widget_is_fitted_to_the_safe_area(string setting, float x, float width)
    {
        using var game = new TestContent(
            options => options with { Device = options.Device with { SafeArea = new(25, 50, 1000, 1800) } },
            ("Area", $"AutoResizeRectUiController: {{ rectType: SafeArea, {setting} }}")
        );

        var area = Widget.Of(game.Spawn<SceneObject>("Area")).ScreenRect;

        Assert.True(
            Vector4.Distance(new(x, 50, width, 1800), new(area.X, area.Y, area.Width, area.Height)) < 0.01f
        );
    }

    /// <summary>
    /// The height shrinks by 150 each time, but a bottom banner also lifts the lower edge.
    /// </summary>
    [Theory]
    [InlineData(CommonBannerHeightLocation.Bottom, 150, 1850)]
    [InlineData(CommonBannerHeightLocation.Center, 0, 1850)]
    [InlineData(CommonBannerHeightLocation.Top, 0, 1850)]
    public void A_banner_takes_its_height_off_its_own_side_of_the_screen(
        CommonBannerHeightLocation side,
        float y,
        float height
    )
    {
        var banner = new BannerShowInfo
        {
            IsActive = true,
            HeightLocation = side,
            Height = 150,
        };

        Assert.Equal(new Rect(0, y, 1125, height), banner.ResizeRect(new(0, 0, 1125, 2000), -1));
    }
}

/// <summary>
/// Closes the generic creator over Image so that content can name it as a component.
/// </summary>
public sealed class IconRow : ElementsCreator<Image>;
