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
