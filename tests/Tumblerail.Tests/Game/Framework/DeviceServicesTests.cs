/*
 * Covers the services that deal with the device: play time, network, haptics and web links. Each
 * test starts its own TestRuntime and replaces what it needs of the outside world, such as the
 * save folder, the reachability, the vibration motor or the link opener. The managers are reached
 * through their Instance, and time passes only as the runtime is run, so intervals are exact.
 */
using Tumblerail.Engine.Device;
using Tumblerail.Engine.Saving;
using Tumblerail.Engine.Services;
using Tumblerail.Game.Framework.Services;

namespace Tumblerail.Tests.Game.Framework;

public sealed class DeviceServicesTests
{
    [Fact]
    public void Play_time_adds_up_over_runs_and_is_saved_at_a_quit()
    {
        // Both runs share this folder, which is how the first total reaches the second. It is
        // declared first and so disposed last, after the runtime that still uses it.
        using var folder = new TempFolder();
        using (
            var first = new TestRuntime(options => options with { SaveFolder = folder.Path })
            {
                FrameTime = 1,
            }
        )
        {
            SessionManager.Instance.DummyCall();
            first.Run(90);
            first.Runtime.Quit();
        }

        using var second = new TestRuntime(options => options with { SaveFolder = folder.Path })
        {
            FrameTime = 1,
        };
        second.Run(30);
        // 90 and 30 seconds make 120, which is 2 minutes. The second read shows that reading does
        // not change the total.
        Assert.Equal(
            [2, 2],
            [SessionManager.Instance.IngameTimeMinutes, SessionManager.Instance.IngameTimeMinutes]
        );
    }

    [Fact]
    public void Only_a_change_of_network_that_lasts_until_the_next_look_is_told()
    {
        using var game = new TestRuntime();
        var told = new List<bool>();
        NetworkManager.Instance.OnNetworkReachabilityChanged += told.Add;
        void Reach(NetworkReachability reachability, double seconds)
        {
            HostDevice.Current.Reachability = reachability;
            game.Run(seconds);
        }

        Reach(NetworkReachability.NotReachable, 0.5);
        Reach(NetworkReachability.ViaLocalAreaNetwork, 1);
        Reach(NetworkReachability.ViaCarrierDataNetwork, 1);
        Reach(NetworkReachability.NotReachable, 1);

        // The half-second outage leaves no false ahead of the true, and the change from local to
        // carrier network brings no second true, as both are reachable.
        Assert.Equal([true, false], told);
    }

    /// <summary>
    /// Strengths go along from API 26 on; an older number, or a description with no number after
    /// its dash, gives the same pattern without them.
    /// </summary>
    [Theory]
    [InlineData("OS 8 / API-26 (x)", new[] { 0, 40, 0, 255 })]
    [InlineData("OS 7 / API-25 (x)", null)]
    [InlineData("Some desktop-", null)]
    public void Strengths_reach_only_a_system_that_has_them(string system, int[]? amplitudes)
    {
        using var game = new TestRuntime(options =>
            options with
            {
                Device = new() { SystemDescription = system },
            }
        );
        var motor = Motor.Install();

        HapticManager.Instance.Impact(ImpactFeedback.None);
        HapticManager.Instance.Impact(ImpactFeedback.Success);

        // Single also proves that the None impact before it played nothing.
        Assert.Equal([0, 20, 20, 80], Assert.Single(motor).Pattern);
        Assert.Equal(amplitudes, motor[0].Amplitudes);
    }

    [Fact]
    public void A_restarted_haptic_loop_stays_one_and_obeys_the_saved_switch()
    {
        using var game = new TestRuntime();
        var (motor, haptics, loop) = (
            Motor.Install(),
            HapticManager.Instance,
            new LoopImpactInfo(ImpactFeedback.Light, 0.5f)
        );

        haptics.StartImpactLoop(loop);
        haptics.StartImpactLoop(loop);
        game.Run(1.2);
        // Each start plays at once, which makes two, and one loop then plays at 0.5 and 1.0
        // seconds. Two loops side by side would have reached six.
        Assert.Equal(4, motor.Count);

        haptics.SwitchHapticAvailability();
        game.Run(1);
        // The default passed here is true, so a false can come only from the save.
        Assert.False(SaveStore.Default.Load("is_taptic_enabled", true));

        haptics.SwitchHapticAvailability();
        haptics.StopImpactLoop(loop);
        game.Run(1);
        Assert.Equal(4, motor.Count);
    }

    [Theory]
    [InlineData("https://example.org/game?a=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("calc.exe & echo", false)]
    [InlineData("", false)]
    public void Only_web_links_are_opened(string link, bool isOpened)
    {
        Uri? opened = null;
        // The opener is replaced, so no browser starts, and opened stays null when the link is
        // refused.
        using var game = new TestRuntime(options => options with { LinkOpener = uri => opened = uri });

        WebLinks.Open(link);

        Assert.Equal(isOpened ? link : null, opened?.AbsoluteUri);
    }
}
