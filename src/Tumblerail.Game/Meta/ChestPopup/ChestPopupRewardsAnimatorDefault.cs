/*
 * Runs the cards through one timed routine: wait, first row, wait, second row, wait, collect,
 * wait, hide. Play first lets the base class copy the cards and keep the callback, then starts
 * Perform on that copy. Collecting goes back through the base class, which runs the callback once
 * the last card reports in, so the callback can run before the routine has ended.
 */
using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Meta;

/// <summary>Spreads the cards along one row and then another before it collects them. Times are game seconds.</summary>
[Authored]
public sealed class ChestPopupRewardsAnimatorDefault : ChestPopupRewardsAnimator
{
    private float _delayBeforeStartMove;
    private Widget _rewardsStartRoot = null!;
    private float _rewardsStartMoveDuration;
    private Curve? _rewardsStartMoveCurve;
    private float _rewardsStartMoveDelay;
    private float _delayBeforeFinalMove;
    private Widget _rewardsFinalRoot = null!;
    private float _rewardsFinalMoveDuration;
    private Curve? _rewardsFinalMoveCurve;
    private float _rewardFinalMoveDelay;
    private float _collectDelay;
    private float _hideRewardsDelay;

    public override void Play(List<RewardUIElementBase> rewards, Action callback)
    {
        base.Play(rewards, callback);
        // Without cards the base call has already run the callback, so there is no routine to
        // start.
        if (rewards.Count > 0)
            StartRoutine(Perform(_rewards));
    }

    private IEnumerator<Wait> Perform(List<RewardUIElementBase> cards)
    {
        yield return Wait.Seconds(_delayBeforeStartMove);
        yield return LineUp(
            _rewardsStartRoot,
            _rewardsStartMoveDuration,
            _rewardsStartMoveCurve,
            _rewardsStartMoveDelay
        );
        yield return Wait.Seconds(_delayBeforeFinalMove);
        yield return LineUp(
            _rewardsFinalRoot,
            _rewardsFinalMoveDuration,
            _rewardsFinalMoveCurve,
            _rewardFinalMoveDelay
        );
        yield return Wait.Seconds(_collectDelay);
        CollectReward();
        yield return Wait.Seconds(_hideRewardsDelay);
        // The callback may have destroyed cards during the last wait, so each is checked before it
        // is hidden.
        foreach (var card in cards.Where(card => card.Exists()))
            card.ControlElementBase?.Hide();

        Wait LineUp(Widget row, float seconds, Curve? curve, float pause) =>
            Wait.For(StartRoutine(Move(cards, row, seconds, curve, pause)));
    }

    private static IEnumerator<Wait> Move(
        List<RewardUIElementBase> cards,
        Widget row,
        float seconds,
        Curve? curve,
        float pause
    )
    {
        foreach (var (index, card) in cards.Index())
        {
            // Centres the cards on the row in equal shares of its width. With 3 cards on a row 300
            // wide the offsets are -100, 0 and 100, and a single card lands in the middle.
            var offset = row.Rect.Size.X * ((index + 0.5f) / cards.Count - 0.5f);
            card.Transform.TweenLocalPosition(row.Transform.LocalPosition + Vector3.Right * offset, seconds)
                .Eased(curve);
            // Waits for the pause and not for the tween. With 3 cards, a pause of 0.1 and a move
            // of 0.5, the routine ends at 0.3 while the last card arrives at 0.7.
            yield return Wait.Seconds(pause);
        }
    }
}
