/*
 * Sends the pieces of a voxel body flying, one call of Play for each. Play sets CurrentState,
 * takes a pooled piece, counts it and starts its tween; OnLanded lowers the count, and at zero the
 * state returns to None. The setter of CurrentState turns such changes into events, and going from
 * Entry to None runs FinishBuilding, which gives the pieces back. Send all pieces of a build
 * before the first one lands: once the count reaches zero the build ends, and the next Play starts
 * another.
 */
namespace Tumblerail.Game.Gameplay.Obstacles;

public enum MovingSateType
{
    None,
    Entry,
    Exit,
}

/// <summary>Flies a voxel body's pieces in arches from a target to their places, or from there to the target.</summary>
public sealed class CharacterPartBuildingController : Component
{
    private const int PathPoints = 20;

    /// <summary>
    /// Landed pieces stay here too, and remain visible until FinishBuilding returns them together.
    /// </summary>
    private readonly List<PartBuildingEntity> _movingEntities = [];

    [Authored]
    private List<MovingStateInfo> _stateInfos = [];

    [Authored]
    private PartBuildingEntity _entityTemplate = null!;
    /// <summary>
    /// Pieces sent off and not yet landed, including those still waiting out their delay.
    /// </summary>
    private int _movingPartsCount;

    public event Action? OnStartBuildingEvent;
    public event Action? OnFinishBuildingEvent;

    /// <summary>Raised when a build is finished, after which its subscribers are dropped.</summary>
    public event Action? OnPlayCallbackEvent;

    public MovingSateType CurrentState
    {
        get;
        set
        {
            // Compares old with new, so that setting Entry again, as Play does for each further
            // piece, raises nothing.
            var change = (field, value);
            field = value;
            if (change is (MovingSateType.None, MovingSateType.Entry))
                OnStartBuildingEvent?.Invoke();
            else if (change is (MovingSateType.Entry, MovingSateType.None))
                FinishBuilding();
        }
    }

    /// <summary>Sends one piece off, after the delay that its build order and layer give it.</summary>
    public void Play(PartBuildingInfo info, MovingSateType type)
    {
        var flight = _stateInfos.Find(state => state.Type == type);
        // Find gives a default struct when no state matches, so this catches a missing entry as
        // well as a missing target.
        if (!flight.Target.Exists())
        {
            Log.Error($"{this} has no target for {type}");
            return;
        }

        CurrentState = type;
        var (start, end) = (flight.StartPoint(info.AvgPosition), flight.EndPoint(info.AvgPosition));
        var piece = TakePiece(info, start);
        // The height counts from the end, not from the midpoint: with start Y 0, end Y 4 and a
        // height of 2, the peak's Y is 6.
        var peak = ((start + end) / 2) with { Y = end.Y + flight.Height.RandomValue };
        _movingPartsCount++;
        piece.BuildTweener = piece
            .Transform.TweenPath(
                BezierUtils.GetBezierPoints(start, peak, end, PathPoints),
                flight.Duration.RandomValue
            )
            .Eased(flight.Curve)
            .Delayed(flight.DelayOf(info))
            .OnComplete(() => OnLanded(piece));
    }

    public void TryFinishCollect()
    {
        if (_movingPartsCount <= 0)
            CurrentState = MovingSateType.None;
    }

    private PartBuildingEntity TakePiece(PartBuildingInfo info, Vector3 position)
    {
        var piece = PoolManager.Instance.GetFromPool(_entityTemplate, position, info.Rotation, Transform);
        piece.Setup(info);
        _movingEntities.Add(piece);
        return piece;
    }

    private void OnLanded(PartBuildingEntity piece)
    {
        _movingPartsCount--;
        // Cleared before TryFinishCollect, which may run FinishBuilding and would otherwise kill a
        // tween that has already completed.
        piece.BuildTweener = null;
        TryFinishCollect();
    }

    private void FinishBuilding()
    {
        OnFinishBuildingEvent?.Invoke();
        // Not always zero already: setting CurrentState to None from outside gets here with pieces
        // still in the air.
        _movingPartsCount = 0;
        OnPlayCallbackEvent?.Invoke();
        OnPlayCallbackEvent = null;
        foreach (var piece in _movingEntities)
        {
            piece.Dispose();
            piece.BuildTweener?.Kill();
            piece.BuildTweener = null;
        }
        _movingEntities.Clear();
    }

    /// <summary>How pieces fly in one state. Times are game seconds.</summary>
    [Authored]
    public readonly struct MovingStateInfo
    {
        public MovingSateType Type { get; init; }
        public MinMaxFloat Duration { get; init; }

        /// <summary>Of the arch, above the flight's end.</summary>
        public MinMaxFloat Height { get; init; }
        public Curve? Curve { get; init; }
        public Transform Target { get; init; }
        public float PartDelay { get; init; }
        public float PartLayerDelay { get; init; }
        public int PartsIdOffset { get; init; }

        public Vector3 StartPoint(Vector3 place) => Type == MovingSateType.Entry ? Target.Position : place;

        public Vector3 EndPoint(Vector3 place) => Type == MovingSateType.Entry ? place : Target.Position;

        /// <summary>
        /// The absolute value lets a negative offset reverse the order. With PartDelay 0.1,
        /// PartLayerDelay 0.5 and offset -10, piece 3 of layer 2 waits 0.1 * 7 + 0.5 * 2 = 1.7
        /// seconds, and piece 10 of that layer only 1.
        /// </summary>
        public float DelayOf(PartBuildingInfo piece) =>
            PartDelay * Math.Abs(PartsIdOffset + piece.BuildId) + PartLayerDelay * piece.LayerId;
    }
}
