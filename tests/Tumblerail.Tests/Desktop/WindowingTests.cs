/*
 * Checks window geometry, frame pacing and the lock on a save folder, using plain numbers, a clock
 * moved by hand and a temporary folder.
 */
using Tumblerail.Desktop;
using Tumblerail.Desktop.Drawing;
using Tumblerail.Desktop.Windowing;

namespace Tumblerail.Tests.Desktop;

public sealed class WindowingTests
{
    /// <summary>
    /// The screen is 1125 by 2000 with y pointing up. A window 1540 wide holds a picture 540 wide,
    /// so each bar takes 500 pixels and x 500 maps to 0.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 0, 2000)]
    [InlineData(1540, 960, 500, 960, 0, 0)]
    [InlineData(540, 1160, 540, 100, 1125, 2000)]
    public void A_window_pixel_maps_to_the_screen_between_the_bars(
        int width,
        int height,
        int x,
        int y,
        int screenX,
        int screenY
    )
    {
        var point = new Letterbox(width, height).ToScreen(new((float)x / width, (float)y / height));

        Assert.Equal(new Vector2(screenX, screenY), Vector2.Round(point));
    }

    /// <summary>
    /// The sizes are 9 by 16 times 40, 60 and 39. The second is held down by the tallest height
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData(1366, 728, 360, 640)]
    [InlineData(3840, 2160, 540, 960)]
    [InlineData(400, 2000, 351, 624)]
    public void The_first_window_is_portrait_and_fits_the_monitor(
        int monitorWidth,
        int monitorHeight,
        int width,
        int height
    ) => Assert.Equal(new(width, height), WindowSize.Fitting(monitorWidth, monitorHeight, tallest: 960));

    [Fact]
    public void Frames_keep_their_rate_when_sleep_overshoots_and_do_not_race_after_a_stall()
    {
        var time = 0.0;
        // Each sleep lasts 2 ms too long. Uncorrected, 50 frames would take 1.1 s instead of 1.
        var pacer = new FramePacer(() => time, seconds => time += seconds + 0.002);

        for (var i = 0; i < 50; i++)
            pacer.WaitForFrame(50);
        Assert.Equal(1, time, tolerance: 0.003);

        // The stalled frame reports its whole second, but the next one waits its full 20 ms
        // instead of catching up.
        time += 1;
        Assert.Equal(1, pacer.WaitForFrame(50), tolerance: 0.003);
        Assert.Equal(0.02, pacer.WaitForFrame(50), tolerance: 0.003);

        // Skip keeps the minute that passed out of the next frame's length.
        time += 60;
        pacer.Skip();
        Assert.Equal(0.02, pacer.WaitForFrame(50), tolerance: 0.003);
    }

    [Fact]
    public void A_save_folder_serves_one_game_at_a_time_and_an_unusable_one_stops_none()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        using (SaveFolderLock.Take(folder))
            Assert.Throws<StartupException>(() => SaveFolderLock.Take(folder));
        SaveFolderLock.Take(folder)!.Dispose();

        // The lock leaves a file in the folder after it is released. No folder can exist below a
        // file, so Take gives null here instead of throwing.
        Assert.Null(SaveFolderLock.Take(Path.Combine(Directory.GetFiles(folder)[0], "below a file")));
        Directory.Delete(folder, recursive: true);
    }
}
