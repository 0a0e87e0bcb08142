/*
 * Checks the transition, the toasts, the top bar's counter and the reward flights while the
 * clock's time scale is zero, so whatever moves here has to move in real time. xUnit builds the
 * class anew for every test case: the constructor spawns the manager object from a fresh content
 * set, and Dispose takes the set down. The tests reach the managers through static Instance
 * properties, so that spawn has to come first. A test then acts, lets _game run for some seconds
 * and compares. Callbacks and toast texts are gathered in _heard, which lets one comparison cover
 * both their number and their order.
 */
using Quendral.ResourcesFramework;
using Quendral.ResourcesFramework.Demo;
using Tumblerail.Game.Gameplay.Screens;
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Ui;

/// <summary>The game's own transition, toasts and top bar.</summary>
public sealed class OverlayTests : IDisposable
{
    private readonly TestContent _game = new(
        ("Prefabs/GameStateManager", "GameStateManager:"),
        (
            "Manager",
            """
            name: GameManager
            GameManager:
              enabled: false
              gameConfigs:
                - Configs/Toasts
                - Configs/Audio/Sfx
                - { type: CurrencyDataConfig }
            """
        )
    );
    private readonly List<string> _heard = [];

    public OverlayTests()
    {
        _game.Spawn<SceneObject>("Manager").Name = "GameManager";
        Clock.Current.TimeScale = 0;
    }

    private static ScreensManager Screens => ScreensManager.Instance;
    private static UniversalScreen TopBar => Screens.GetUniversalScreen<UniversalScreen>()!;
    private static bool IsBlocked => Screens.GetScreen<UiBlocker>()!.IsActive;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The single "covered" entry after three seconds shows that the callback ran, and ran only
    /// once. Right after HidePopup the two cases differ: an animated hide is still under way and
    /// must keep the blocker up, while a hide without animation has already ended.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_transition_calls_back_once_and_blocks_until_it_has_gone(bool isAnimated)
    {
        var popup = Screens.ShowPopup<TransitionPopup>(
            new CommonTransitionPopupShowInfo
            {
                ShowCallback = () => _heard.Add("covered"),
                ShouldShowWithAnimation = isAnimated,
            }
        )!;
        _game.Run(3);
        Assert.Equal(["covered"], _heard);

        Screens.HidePopup(
            popup,
            new() { ShouldHideWithAnimation = isAnimated, ShouldUnBlockUiOnHide = false }
        );
        Assert.Equal(isAnimated, IsBlocked);
        _game.Run(1);

        Assert.False(IsBlocked || popup.IsActive);
    }

    /// <summary>
    /// Four requests hold only two different messages. The loop reads the visible text every 1.9
    /// seconds, so a repeated toast would add a third entry to the list. The limit of nine ends the
    /// loop if the popup never closes.
    /// </summary>
    [Fact]
    public void Toasts_take_turns_without_repeats_and_the_popup_closes_after_the_last()
    {
        var toasts = ToastManager.Instance;
        toasts.ShowNoCurrency();
        toasts.ShowNoVideo();
        toasts.ShowNoCurrency();
        toasts.ShowNoVideo();

        for (var popup = Screens.GetScreen<ToastPopup>()!; popup.IsActive && _heard.Count < 9; _game.Run(1.9))
            _heard.Add(popup.GetComponentInChildren<Text>()!.Value);

        Assert.Equal(["Not enough coins", "No video right now"], _heard);
    }

    [Fact]
    public void The_counter_counts_to_a_new_balance_and_an_old_count_never_overwrites_a_newer_one()
    {
        var (coins, counter) = (MainMoneyHandler.Instance, TopBar.GetComponentInChildren<TextUniversal>()!);
        TopBar.Show();
        TopBar.Show();
        // A fifth of a second into the count the label must lie strictly between the old and the
        // new balance, so neither a jump to 500 nor a count that has not begun passes.
        coins.AddResource(500);
        _game.Run(0.2);
        Assert.InRange(int.Parse(counter.Text), 1, 499);

        // Shown twice, it listens twice: one hide leaves it counting, the second stops it.
        TopBar.Hide(null);
        // The count to 500 may still be running when this one starts. Ending on 600 shows that the
        // older count did not write its own target last.
        coins.AddResource(100);
        _game.Run(1);
        Assert.Equal("600", counter.Text);
        TopBar.Hide(null);
        coins.AddResource(100);
        _game.Run(1);
        Assert.Equal("600", counter.Text);
        // The 100 added while nothing listened must show up now, so Show has to read the balance
        // afresh and not rely on change events.
        TopBar.Show();
        _game.Run(1);

        Assert.Equal("700", counter.Text);
    }

    /// <summary>
    /// The first two cases and "particles" fly to the end, "interrupted" loses its panel in
    /// mid-flight, and the other four have nothing that can fly. Each must still give "first" and
    /// then "last", once each, and leave neither a blocker nor a stray currency object behind.
    /// </summary>
    [Theory]
    [InlineData("coins")]
    [InlineData("keys")]
    [InlineData("particles")]
    [InlineData("no pieces")]
    [InlineData("unknown currency")]
    [InlineData("wrong settings")]
    [InlineData("panel off")]
    [InlineData("interrupted")]
    public void A_reward_flight_always_calls_back_once_and_unblocks(string how)
    {
        TopBar.Show();
        TopBar.SwitchPanelActivity(RewardTypes.CurrencyMain, how != "panel off");
        var spawn = new CurrencyAnimationSpawnInfo
        {
            SpawnPosition = new(500, 800, 0),
            ShouldBlockUi = true,
            ShouldOverrideSpawnCount = how == "no pieces",
        };
        // The play methods take the final callback before the first one; swapping the two
        // arguments compiles, but turns the expected order round.
        Action first = () => _heard.Add("first"),
            last = () => _heard.Add("last");
        var type = how switch
        {
            "keys" => RewardTypes.Key,
            "unknown currency" => "Shells",
            _ => RewardTypes.CurrencyMain,
        };

        if (how == "wrong settings")
            TopBar.PlayCurrencyAnimation(type, spawn, new CurrencyParticleAnimationSettings(), last, first);
        else if (how == "particles")
            ParticleController(out var settings).Play(spawn, settings, last, first);
        else
            TopBar.PlayCurrencyAnimation(type, spawn, last, first);
        _game.Run(0.2);
        // For the four flying cases the blocker must be up with no callback yet. For the others it
        // is enough that the blocker is gone or that a callback has run.
        Assert.Equal(
            how is "coins" or "keys" or "particles" or "interrupted",
            IsBlocked && _heard.Count == 0
        );
        // Only "interrupted" turns the panel off here; "panel off" gets its panel back, and for
        // the rest it simply stays on.
        TopBar.SwitchPanelActivity(RewardTypes.CurrencyMain, how != "interrupted");
        _game.Run(3);

        Assert.Equal(["first", "last"], _heard);
        Assert.False(IsBlocked);
        Assert.Empty(TopBar.GetComponentsInChildren<CurrencyUiObject>());
    }

    /// <summary>
    /// Builds the effect and its controller in code. With names its targets by string, so renaming
    /// one of those members is not caught by the compiler. The system is set to real time because
    /// the constructor stops the clock.
    /// </summary>
    private CurrencyParticleAnimationController ParticleController(
        out CurrencyParticleAnimationSettings settings
    )
    {
        var effect = SceneObject.CreateTemplate("Sparks");
        var system = effect.AddComponent(
            new Tumblerail.Engine.Particles.ParticleSystem
            {
                Burst = 5,
                RealTime = true,
                Speed = 100,
            }
        );
        var homing = effect.AddComponent<ParticleHoming>().With("system", system);
        settings = new()
        {
            Particle = effect
                .AddComponent<CurrencyParticle>()
                .With("mainParticle", system)
                .With("particleHoming", homing),
        };
        var controller = _game.Spawn<CurrencyParticleAnimationController>();
        // The controller serves as its own target, so the flight needs no top bar panel.
        controller.TargetCurrencyPoint = controller.Transform;
        return controller.With(
            "particleSpawner",
            _game.Spawn<Tumblerail.Game.Framework.Services.EffectSpawner>()
        );
    }
}
