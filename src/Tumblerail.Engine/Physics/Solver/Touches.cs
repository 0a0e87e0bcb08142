/*
 * Keeps one record for each touching pair of colliders from step to step and turns changes into
 * enter, stay and exit calls. In a step, overlaps and impacts are noted first, then Settle marks
 * the records that have ended, then Announce calls the listeners and drops those records. Ended
 * records go to a stack and are used again by later pairs.
 */
using Jitter2.Dynamics;

namespace Tumblerail.Engine.Physics.Solver;

/// <summary>Remembers which colliders touch or overlap, and tells their listeners when that begins and ends.</summary>
internal sealed class Touches(PhysicsWorld world)
{
    /// <summary>
    /// Keyed by the two serials, smaller first, so a pair has one record whichever side reports it.
    /// </summary>
    private readonly Dictionary<(int, int), Touch> _byPair = [];
    private readonly List<Touch> _all = [];
    private readonly Stack<Touch> _spare = new();

    public void NoteOverlap(Collider a, Collider b) => Note(a, b, isTrigger: true);

    /// <param name="key">The solver's contact that keeps the touch alive; none for one of a held body.</param>
    public void NoteImpact(Collider own, Contact contact, ArbiterKey? key)
    {
        var touch = Note(own, contact.Collider, isTrigger: false);
        // The record holds the contact as A feels it, so news from B's side is turned round first.
        var felt = touch.A == own ? contact : contact.FeltByOtherSide(own);
        // Several contacts of one pair in its first step add up: impulses of 3 and 2 along the
        // same direction are announced as 5, with the first one's point and normal. Once the touch
        // has been announced, the newest contact simply replaces the old.
        touch.Contact = touch is { IsNew: true, Contact.Collider: not null }
            ? touch.Contact with
            {
                Impulse = touch.Contact.Impulse + felt.Impulse,
            }
            : felt;
        touch.Key = key;
    }

    /// <summary>Settles what has ended before the first listener runs, as listeners may change anything.</summary>
    public void Settle()
    {
        foreach (var touch in _all)
        {
            // A touch not noted in this step may still last. WasSeen is then reset, so the next
            // step has to earn it again.
            touch.HasEnded = !touch.WasSeen && !Lasts(touch);
            touch.WasSeen = false;
        }
    }

    public void Announce()
    {
        // Lasting touches move down over ended ones: if the second of three ended, the third takes
        // its slot and the last slot is cut off.
        var kept = 0;
        for (var i = 0; i < _all.Count; i++)
        {
            var touch = _all[i];
            if (touch.HasEnded)
            {
                AnnounceEnd(touch);
                // Removed by the stored pair, since a collider's serial may have changed since the
                // touch was noted.
                _byPair.Remove(touch.Pair);
                touch.Clear();
                _spare.Push(touch);
                continue;
            }

            Announce(touch, touch.A, touch.B, touch.Contact);
            Announce(touch, touch.B, touch.A, touch.Contact.FeltByOtherSide(touch.A));
            // Cleared only after both sides have been told, or the second would miss its enter
            // call.
            touch.IsNew = false;
            _all[kept++] = touch;
        }
        _all.RemoveRange(kept, _all.Count - kept);
    }

    // A collider that a listener switches off hears no more in this step, but the other side still learns of it.
    private static void Announce(Touch touch, Collider own, Collider other, Contact contact)
    {
        if (!own.IsActiveAndEnabled)
            return;

        if (touch is { IsNew: true, IsTrigger: false })
            Listening.Tell(
                own,
                contact,
                static (IContactListener listener, Contact news) => listener.OnContactEnter(news)
            );
        if (touch is { IsNew: true, IsTrigger: true })
            Listening.Tell(
                own,
                other,
                static (ITriggerListener listener, Collider news) => listener.OnTriggerEnter(news)
            );
        // Checked again because the enter call just made may have switched either collider off.
        if (touch.IsTrigger && own.IsActiveAndEnabled && other.IsActiveAndEnabled)
            Listening.Tell(
                own,
                other,
                static (ITriggerListener listener, Collider news) => listener.OnTriggerStay(news)
            );
    }

    private static void AnnounceEnd(Touch touch)
    {
        foreach (
            var (own, other) in (ReadOnlySpan<(Collider, Collider)>)[(touch.A, touch.B), (touch.B, touch.A)]
        )
        {
            // A side whose serial no longer matches the one noted is not told of the end; the
            // other side still is.
            if (own.Serial != (own == touch.A ? touch.Pair.Item1 : touch.Pair.Item2))
                continue;
            if (touch.IsTrigger)
                Listening.Tell(
                    own,
                    other,
                    static (ITriggerListener listener, Collider news) => listener.OnTriggerExit(news)
                );
            else
                Listening.Tell(
                    own,
                    other,
                    static (IContactListener listener, Collider news) => listener.OnContactExit(news)
                );
        }
    }

    /// <summary>
    /// Decides for a touch that went unseen. Overlaps must be found anew in each step, so they
    /// never last here. A contact with a key lives as long as the solver keeps its arbiter. One
    /// without a key lasts while neither solid has moved, because held contacts are only searched
    /// for around solids that have.
    /// </summary>
    private bool Lasts(Touch touch)
    {
        if (
            touch.IsTrigger
            || touch.Pair != (touch.A.Serial, touch.B.Serial)
            || !world.Rules.Collide(touch.A, touch.B)
        )
            return false;
        return touch.Key is { } key
            ? world.Native.GetArbiter(key.Key1, key.Key2, out _)
            : !touch.A.Solid!.HasMoved && !touch.B.Solid!.HasMoved;
    }

    private Touch Note(Collider a, Collider b, bool isTrigger)
    {
        if (a.Serial > b.Serial)
            (a, b) = (b, a);

        var pair = (a.Serial, b.Serial);
        if (!_byPair.TryGetValue(pair, out var touch))
        {
            _byPair[pair] = touch = _spare.TryPop(out var spare) ? spare : new Touch();
            (touch.A, touch.B, touch.Pair, touch.IsNew) = (a, b, pair, true);
            _all.Add(touch);
        }
        // A pair that turns from contact to overlap, or back, counts as new and gets the enter
        // call of its new kind.
        touch.IsNew |= touch.IsTrigger != isTrigger;
        (touch.IsTrigger, touch.WasSeen) = (isTrigger, true);
        return touch;
    }

    private sealed class Touch
    {
        public Collider A = null!;
        public Collider B = null!;
        public (int, int) Pair;
        public Contact Contact;
        public ArbiterKey? Key;
        public bool IsTrigger;
        public bool IsNew;
        public bool WasSeen;
        public bool HasEnded;

        /// <summary>
        /// Lets go of the colliders while the record waits for reuse, and empties the contact so
        /// that the next pair does not add its impulse to an old one.
        /// </summary>
        public void Clear() => (A, B, Contact, Key) = (null!, null!, default, null);
    }
}
