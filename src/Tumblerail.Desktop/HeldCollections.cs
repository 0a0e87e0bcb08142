using System.Runtime;

namespace Tumblerail.Desktop;

/// <summary>
/// Holds the collector off while the first frame is made. The start makes some tens of megabytes of objects, most
/// of which live on, and a collection stops every thread, the one making the frame too; so it waits until the frame
/// is shown. Should the start make more than it allows, the collector runs as ever.
/// </summary>
internal sealed class HeldCollections : IDisposable
{
    /// <summary>A few times what the start makes before its first frame, and all that the collector sets aside.</summary>
    internal const long Allowance = 160L << 20;

    private bool _isHeld = TryHold();
    private bool _isCollectionDue;

    /// <summary>
    /// Called after each frame. The first ends the hold, and the next collects at once what the start made: the
    /// collector would otherwise wait until the rest of its allowance is spent, and then take long over it, in the
    /// middle of the loading.
    /// </summary>
    public void AfterFrame()
    {
        if (_isCollectionDue)
        {
            _isCollectionDue = false;
            GC.Collect(0);
        }
        else if (_isHeld)
        {
            Dispose();
            _isCollectionDue = true;
        }
    }

    /// <summary>Lets the collector run again. It may have already: a collection on the way ends the hold.</summary>
    public void Dispose()
    {
        if (!_isHeld)
            return;

        _isHeld = false;
        try
        {
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // A collection ended it just now.
        }
    }

    private static bool TryHold()
    {
        try
        {
            return GC.TryStartNoGCRegion(Allowance);
        }
        catch (Exception exception)
            when (exception is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // Too much for this runtime's collector, or held already.
            return false;
        }
    }
}
