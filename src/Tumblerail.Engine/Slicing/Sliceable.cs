namespace Tumblerail.Engine.Slicing;

/// <summary>
/// Something that can be cut in two along a plane. This object becomes the half behind the plane, and a copy
/// beside it the half in front. Each keeps its share of the meshes, colliders, bodies and joints.
/// </summary>
public abstract class Sliceable : Component
{
    /// <summary>Covers the cut faces. A picture on it is stretched over each.</summary>
    [Authored]
    public Material? DefaultSliceMaterial { get; set; }

    /// <summary>Otherwise the whole cut is made inside <see cref="Cut"/>.</summary>
    [Authored]
    public bool CutsAsynchronously { get; set; } = true;

    /// <summary>Asks for a cut, and may refuse it. The callback is called only for one that was begun.</summary>
    /// <param name="plane">In the world.</param>
    /// <param name="sliceId">Tells one swing of a blade from the next; 0 for a cut that belongs to no swing.</param>
    public abstract void Slice(Plane plane, int sliceId, Action<SliceResult>? callback = null);

    internal void Work(SliceRequest request) =>
        OnSliceFinishedWorkerThread(request.Dissection.Calculate(), request.AddData);

    internal void Finish(SliceRequest request, Action<SliceResult>? callback)
    {
        var result = request.Dissection.Apply(DefaultSliceMaterial);
        OnSliceFinished(result);
        callback?.Invoke(result);
    }

    /// <summary>Whether the cut was begun.</summary>
    protected bool Cut(Plane plane, Action<SliceResult>? callback)
    {
        var meter = new SliceCosts.Meter();
        meter.Start();
        if (PrepareData(plane) is not { } request)
            return false;

        if (CutsAsynchronously)
        {
            SceneObject.AddComponent<SliceRunner>().Begin(this, request, callback, meter);
            return true;
        }

        Work(request);
        Finish(request, callback);
        meter.Stop();
        SliceCosts.Current.Add(meter);
        return true;
    }

    /// <summary>None refuses the cut.</summary>
    protected abstract SliceRequest? PrepareData(Plane plane);

    /// <summary>Runs off the main thread, so it must leave the scene alone.</summary>
    protected virtual void OnSliceFinishedWorkerThread(bool sliced, object? addData) { }

    /// <summary>Also for a plane that missed.</summary>
    protected abstract void OnSliceFinished(SliceResult result);
}

/// <summary>A jointed body that can be cut.</summary>
public abstract class SliceableCharacter : Sliceable
{
    /// <summary>Off from the start of a cut until its halves are ready for the next.</summary>
    [Authored]
    public bool CanSliceAsynchronously { get; set; } = true;

    public abstract bool IsDead { get; protected set; }
}
