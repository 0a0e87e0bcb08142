/*
 * Flies a reward as pooled pieces: TryLaunch spawns them all, each spreading out at once, and the
 * PushAll routine then sends them to the counter in array order. Each arrival ends in Collide,
 * which destroys the piece, and the destroy event drives the CurrencyFlight: the first piece
 * reports the first arrival, the last one the finish. If the flight is finished early, its
 * Finishing event stops the routine and destroys the pieces still out.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Spreads pieces around a reward, then pushes them to the counter one after another.</summary>
public sealed class CurrencyCustomFlyAnimationController : CurrencyAnimationControllerBase
{
    [Authored]
    private Transform spawnCurrencyRoot = null!;

    [Authored]
    private MulticallInfo collideIteractionMulticallInfo = MulticallInfo.CoinsFinishFlyIteraction;

    [Authored]
    private AudioSystemUnit? _collideSound;

    [Authored]
    private ImpactFeedback _collideHaptic;

    protected override bool TryLaunch(
        CurrencyAnimationSpawnInfo spawnInfo,
        CurrencyAnimationSettingsBase? settings,
        CurrencyFlight flight
    )
    {
        if (settings is not CurrencyCustomFlyAnimationSettings fly)
            return false;
        var count = spawnInfo.ShouldOverrideSpawnCount
            ? spawnInfo.OverridenSpawnCount
            : fly.CurrencyObjectsCount;
        // At least one piece is needed to carry the callbacks. On false nothing has been spawned,
        // and Play finishes the flight itself.
        if (count <= 0)
            return false;

        // Collected into an array because the query is lazy: going through it again would spawn
        // another set.
        CurrencyUiObject[] pieces = [.. Enumerable.Range(0, count).Select(_ => Spawn(spawnInfo, fly))];
        var flying = pieces.ToList();
        // Must be subscribed before flight.Finish below. The last piece has to leave the list
        // before the finish clears it, because DestroyObject has already dropped its subscribers
        // by then and a second call would not remove it, so the loop would never end.
        foreach (var piece in pieces)
            piece.OnCurrencyObjectDestroyed += () => flying.Remove(piece);
        // With a single piece both handlers sit on it, and run as arrival, then finish.
        pieces[0].OnCurrencyObjectDestroyed += flight.Arrive;
        pieces[^1].OnCurrencyObjectDestroyed += flight.Finish;

        var pushing = StartRoutine(PushAll(pieces, fly));
        flight.Finishing += () =>
        {
            // Stopped first, or the routine would go on pushing pieces that are back in the pool.
            pushing.Stop();
            // Each DestroyObject removes its piece from the list through the event, so this takes
            // the head until none is left. Destroying the last piece calls Finish again, which the
            // flight ignores.
            while (flying.Count > 0)
                flying[0].DestroyObject();
        };
        return true;
    }

    private CurrencyUiObject Spawn(
        CurrencyAnimationSpawnInfo spawnInfo,
        CurrencyCustomFlyAnimationSettings settings
    )
    {
        var piece = PoolManager
            .Instance.GetFromPool(settings.CurrencyPrefab.SceneObject, spawnCurrencyRoot)
            .GetComponent<CurrencyUiObject>()!;
        var transform = piece.Transform;
        // A pooled piece keeps the pose of its last flight, so pose and scale are reset before
        // Place sets the start and the spread is measured from it.
        transform.SetLocalPose(Vector3.Zero, settings.CurrencyPrefab.Transform.LocalRotation);
        transform.LocalScale = settings.StartScale;
        spawnInfo.Place(transform);

        var chance = Chance.Cosmetic;
        // A random direction times a random length up to the radius: direction (0, 1) and length
        // 40 move the piece by (0, 40, 0).
        var spread = new Vector3(chance.OnUnitCircle() * chance.Range(0, settings.SpreadOutRadius), 0);
        var turn = chance.Range(-settings.SpreadOutRotation, settings.SpreadOutRotation);
        piece.Run(
            piece.TweenTurn(turn, settings.SpreadOutDuration),
            transform
                .TweenPosition(transform.Position + spread, settings.SpreadOutDuration)
                .Eased(settings.SpreadOutCurve)
        );
        return piece;
    }

    private IEnumerator<Wait> PushAll(CurrencyUiObject[] pieces, CurrencyCustomFlyAnimationSettings settings)
    {
        yield return Wait.RealSeconds(settings.DelayBeforePush);
        // The waits add up: with 0.5 before the push and 0.1 between pieces, the third leaves
        // after about 0.7 seconds.
        foreach (var piece in pieces)
        {
            Push(piece, settings);
            yield return Wait.RealSeconds(settings.DelayBetweenPushObjects);
        }
    }

    private void Push(CurrencyUiObject piece, CurrencyCustomFlyAnimationSettings settings)
    {
        // The target is read when the piece is pushed, so a counter that moves later is missed by
        // pieces already on their way.
        var (transform, target, duration) = (
            piece.Transform,
            TargetCurrencyPoint.Position,
            settings.PushDuration
        );
        // Run kills the spread if it is still going. The four tweens share one duration, and the
        // end of the scaling stands for the arrival.
        piece.Run(
            transform.TweenPositionX(target.X, duration).Eased(settings.XTransformCurve),
            transform.TweenPositionY(target.Y, duration).Eased(settings.YTransformCurve),
            piece.TweenTurn(settings.PushObjectRotation, duration),
            transform
                .TweenScale(0, duration)
                .Eased(settings.ScaleCurve)
                .OnComplete(() => Collide(piece, settings))
        );
    }

    private void Collide(CurrencyUiObject piece, CurrencyAnimationSettingsBase settings)
    {
        BounceTargetPoint(settings);
        piece.DestroyObject();
        // Comes after the piece is destroyed, so a refused multicall skips sound and haptics but
        // never the arrival.
        if (!collideIteractionMulticallInfo.TryPlay())
            return;

        SfxAudioSystem.Instance.Play(_collideSound);
        HapticManager.Instance.Impact(_collideHaptic);
    }
}
