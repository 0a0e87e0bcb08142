/*
 * Builds a wheel of equal slices and turns it until a given or drawn slice is in place. Initialize
 * must come first, since it makes the random source and the angles that a spin relies on.
 * StartSpin settles the target, SpinWheel turns the wheel frame by frame, and OnStoppedOnIndex
 * gives the derived class the result. After Initialize, CurrentSliceIndex changes only when a spin
 * ends, so the next turn is measured from it.
 */
using Tumblerail.Engine.Saving;

namespace MonetizationFramework.WheelOfFortune;

/// <summary>A wheel of fortune. A real one derives from it, and pays when it stops.</summary>
public abstract class BaseWheel<T, TU, TC> : Component
    where T : BaseWheelSlice<TC>
    where TU : BaseWheelConfiguration<TC>
    where TC : BaseWheelSliceConfiguration
{
    private const float MAX_SINGLE_SLICE_ANGLE = 180;
    private const float FULL_ROTATION = 360;
    /// <summary>
    /// One fixed key, so all wheels share a single saved streak.
    /// </summary>
    private const string LOSE_STREAK_COUNTER = "LoseStreakCounter";
    private const float SlowestSpeed = 0.1f;

    [Authored]
    protected T wheelSliceTemplate = null!;

    [Authored]
    protected TU wheelConfiguration = null!;

    private Chance _random = null!;
    private Routine? _spinRoutine;

    public float StartAngle { get; private set; }
    public float SliceAngle { get; private set; }
    public int CurrentSliceIndex { get; private set; }
    public List<T> WheelSlices { get; private set; } = [];

    private int SlicesCount => wheelConfiguration.slicesCount;

    /// <param name="startIndex">Negative for any slice.</param>
    public void Initialize(int startIndex)
    {
        _random = new Chance(Chance.Game.Range(0, int.MaxValue));
        SliceAngle = FULL_ROTATION / SlicesCount;
        // With 8 slices, a slice takes 45 degrees and StartAngle is 67.5. Slice 2 is placed at
        // -22.5, and PointAt(2) turns the wheel by 90, which brings that slice to 67.5.
        StartAngle = (MAX_SINGLE_SLICE_ANGLE - SliceAngle) / 2;
        CurrentSliceIndex = startIndex < 0 ? GetRandomSliceIndex() : startIndex;
        WheelSlices = [.. Enumerable.Range(0, SlicesCount).Select(CreateSlice)];
        PointAt(CurrentSliceIndex);
    }

    /// <param name="spinToIndex">Negative to leave it to chance.</param>
    public void StartSpin(int spinToIndex)
    {
        if (_spinRoutine is { IsRunning: true })
            return;

        if (spinToIndex >= SlicesCount)
            Log.Error($"{this} has no slice {spinToIndex}");
        else
            _spinRoutine = StartRoutine(SpinWheel(spinToIndex < 0 ? GetRandomStopIndex() : spinToIndex));
    }

    protected abstract void OnStoppedOnIndex(int index);

    private T CreateSlice(int index)
    {
        var slice = wheelSliceTemplate.Instantiate(Transform);
        slice.Transform.SetLocalPose(Vector3.Zero, Quaternion.Euler(0, 0, StartAngle - SliceAngle * index));
        slice.Initialize(wheelConfiguration.sliceConfigurations[index], index);
        return slice;
    }

    private void PointAt(int index) => Transform.LocalRotation = Quaternion.Euler(0, 0, SliceAngle * index);

    private IEnumerator<Wait> SpinWheel(int target)
    {
        var startSpeed = wheelConfiguration.rotationStartSpeed;
        var degrees = wheelConfiguration.timesToRotate * FULL_ROTATION + GetAdditionalRotation(target);
        for (var (progress, speed) = (0f, startSpeed); progress < degrees; )
        {
            progress += speed;
            // The last step would reach or pass the end, so it sets the exact angle instead of
            // adding to it.
            if (progress < degrees)
                Transform.Rotate(new Vector3(0, 0, speed));
            else
                PointAt(target);

            var lost = wheelConfiguration.curve.Evaluate(Scalar.Clamp01(progress / degrees));
            // The floor keeps the wheel moving when the curve takes all the speed; at 0 the
            // progress would stand still and the loop would not end.
            speed = Math.Max(startSpeed - lost * startSpeed, SlowestSpeed);
            yield return Wait.NextFrame;
        }
        CurrentSliceIndex = target;
        OnStoppedOnIndex(target);
    }

    private int GetRandomStopIndex()
    {
        var index = GetRandomSliceIndex();
        if (!wheelConfiguration.useMinLoseStreakForExceptional)
            return index;

        // With no saved count the streak is taken as already served, so the very first draw may be
        // exceptional.
        var streak = SaveStore.Preferences.LoadCount(LOSE_STREAK_COUNTER, wheelConfiguration.minLoseStreak);
        if (streak < wheelConfiguration.minLoseStreak)
        {
            // If every slice is exceptional, redrawing would go on forever, so the first draw
            // stands.
            var hasOrdinary = !Enumerable.Range(0, SlicesCount).All(IsExceptional);
            while (hasOrdinary && IsExceptional(index))
                index = GetRandomSliceIndex();
            // With a minimum of 3, an exceptional draw saves 0, the next three are ordinary and
            // save 1, 2 and 3, and the fourth may be exceptional again.
            SaveStore.Preferences.Save(LOSE_STREAK_COUNTER, streak + 1);
        }
        else if (IsExceptional(index))
            SaveStore.Preferences.Save(LOSE_STREAK_COUNTER, 0);
        return index;
    }

    private bool IsExceptional(int index) => wheelConfiguration.sliceConfigurations[index].exceptionalReward;

    private int GetRandomSliceIndex() => _random.Range(0, SlicesCount);

    /// <summary>
    /// Counts slices in one direction only: from 6 to 1 of 8, the difference of -5 wraps to 3,
    /// which is 135 degrees.
    /// </summary>
    private float GetAdditionalRotation(int targetIndex) =>
        Scalar.Repeat(targetIndex - CurrentSliceIndex, SlicesCount) * SliceAngle;
}
