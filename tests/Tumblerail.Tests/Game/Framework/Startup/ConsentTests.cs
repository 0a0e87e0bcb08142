/*
 * These tests run the consent step of start-up against real content and a save folder, then read
 * the outcome through StatisticsManager. GameWith swaps the content of the step, so a test can
 * change who says whether consent is needed or which popup is shown. Most of them then run frames
 * until the game starts, click widgets by name and compare the flag. The restart test opens two
 * games one after the other on the same folder, so the first must be disposed before the second
 * begins.
 */
using Gdpr;
using Tumblerail.Engine.Saving;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Monetization;

namespace Tumblerail.Tests.Game.Framework.Startup;

public class ConsentTests
{
    private static bool HasConsent => StatisticsManager.Instance.IsAcceptedConsentFlow;

    [Fact]
    public void The_first_run_waits_for_acceptance_and_the_second_does_not_ask()
    {
        using var folder = new TempFolder();
        using (var first = new TestGame(folder.Path))
        {
            first.Run(5);
            // After five frames the game is still held back, since nobody has clicked yet.
            Assert.Equal((false, false), (first.HasStarted, HasConsent));

            first.Click("Accept");
            first.RunUntil(() => first.HasStarted);
            Assert.True(HasConsent);
        }

        using var second = new TestGame(folder.Path);
        // No click is made here, so a second question would keep the game waiting and fail this
        // call.
        second.RunUntil(() => second.HasStarted, withinRealSeconds: 2);
        Assert.True(HasConsent);
    }

    [Fact]
    public void Where_no_consent_is_needed_none_is_asked_or_saved()
    {
        using var game = GameWith(
            "statusImplementation: { locationSettings: { defaultValue: { country: Elsewhere } } }"
        );

        game.RunUntil(() => game.HasStarted);

        Assert.True(HasConsent);
        // The flag is true without a stored acceptance, so it must not be taken as proof that the
        // player clicked.
        Assert.False(SaveStore.Default.Has(GdprGameInitializeEntity.AcceptStorageKey));
    }

    [Fact]
    public void A_popup_that_cannot_be_shown_lets_the_game_go_on_without_consent()
    {
        using var game = GameWith("popupImplementation: { ingamePopup: '' }");

        game.RunUntil(() => game.HasStarted);

        Assert.False(HasConsent);
        game.ExpectError("privacy notice cannot be shown");
    }

    [Fact]
    public void A_toggle_must_be_ticked_first_and_missing_texts_leave_their_labels_alone()
    {
        using var game = GameWith(
            "gdprPopupSettings: { policyTexts: [Only one] }, popupImplementation: { ingamePopup: Ticked }",
            (
                "Ticked",
                "use: Startup/PrivacyNotice\nGdprPrivacyPolicyIngamePopup: { acceptToggle: Tick }\n/Tick: { use: Ui/Kit/Toggle, Widget: { at: [0, 500] } }"
            )
        );
        // Two clicks bring the toggle back to unticked, so Accept must do nothing; the third click
        // ticks it and the same button then works.
        game.Click("Tick");
        game.Click("Tick");
        WidgetFinder.TryClick("Accept");
        game.Run(1);
        Assert.False(HasConsent);

        game.Click("Tick");
        game.Click("Accept");

        Assert.True(HasConsent);
    }

    [Fact]
    public void An_ad_back_end_that_started_earlier_answers_at_once()
    {
        using var game = new TestContent(
            ("Status", "type: GdprAdvertisementStatusImplementation\nconfig: {}")
        );
        var status = game.Load<GdprStatusImplementation>("Status");
        var answers = 0;
        status.Initialize();
        game.RunUntil(() => AdvertisementManager.Instance.IsInitialized);

        // No frame runs between this call and the assertion, so the callback has to come from
        // inside GetStatus.
        status.GetStatus(_ => answers++);

        Assert.Equal(1, answers);
    }

    /// <summary>
    /// The overrides land inside a YAML flow mapping, so they must be comma-separated pairs without
    /// outer braces. Extra content entries are added after the replaced step list.
    /// </summary>
    private static TestGame GameWith(string overrides, params (string, string)[] files) =>
        new(
            files:
            [
                (
                    "Startup/LoadingSteps",
                    $"type: GameInitializeSettings\ninitializeEntities: {{ use: Startup/Consent, {overrides} }}"
                ),
                .. files,
            ]
        );
}
