using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Fandrel.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A collider that moves more than this share of its thickness in one step is swept along its path for triggers.</summary>
    const float SweepShare = 0.5f;

    /// <summary>A move longer than this in one step (100 m/s) is a jump to a new place, not a path through what lies between.</summary>
    const float JumpDistance = 2f;

    // Pairs found this step, pairs in contact since an earlier step, and the list the delivery fills next.
    readonly List<ContactPair> triggers = [], touches = [];
    List<ContactPair> heldTriggers = [], nextTriggers = [];
    List<ContactPair> heldTouches = [], nextTouches = [];
    readonly List<IDynamicTreeProxy> found = [];
    readonly Collision collision = new();

    enum Contact { Enter, Stay, Exit }

    /// <summary>Advances the bodies by one physics step and delivers the step's contacts.</summary>
    public void Step(float seconds)
    {
        Sync(seconds);
        touches.Clear();
        bool threaded = world.RawData.ActiveRigidBodies.Length >= ThreadedStepBodies;
        world.Step(seconds, threaded);
        WriteBack();
        FindTriggers();
        CollectTouches();
        SortUnique(touches);
        DeliverTriggers();
        DeliverTouches();
    }

    /// <summary>
    /// Finds this step's trigger pairs. A collider that neither moved, turned nor changed since the last step is
    /// still: a pair of two still colliders stands as it stood last step, and every other pair is found from a
    /// collider that is not still, so a level's many resting gates and pickups search for nothing while the crowd
    /// passes through them.
    /// </summary>
    void FindTriggers()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            float moved = (c.currentCenter - c.previousCenter).Length();
            // A pair found by last step's sweep holds only for that step's path, so a collider swept then is not still yet.
            bool sweptBefore = c.fast;
            c.fast = c.shape is not null && moved > c.shape.Thickness * SweepShare && moved <= JumpDistance;
            var turn = c.shape is null ? default : BodyOf(c).Orientation;
            c.still = c.shape is not null && !c.fast && !sweptBefore && c.changes == c.seenChanges && moved == 0 && turn == c.seenTurn;
            c.seenChanges = c.changes;
            c.seenTurn = turn;
        }
        int kept = 0;
        for (int i = 0; i < triggers.Count; i++)
        {
            var pair = triggers[i];
            if (pair.A.IsLive && pair.B.IsLive && pair.A.still && pair.B.still) triggers[kept++] = pair;
        }
        triggers.RemoveRange(kept, triggers.Count - kept);
        for (int i = 0; i < colliders.Count; i++)
        {
            var q = colliders[i];
            if (q.shape is null || q.still) continue;
            var box = q.shape.WorldBoundingBox;
            if (q.fast)
            {
                var back = (q.previousCenter - q.currentCenter).ToJ();
                var earlier = new JBoundingBox(box.Min + back, box.Max + back);
                box = JBoundingBox.CreateMerged(box, earlier);
            }
            found.Clear();
            var sink = new ProxySink(found);
            world.DynamicTree.Query(ref sink, box);
            for (int k = 0; k < found.Count; k++)
            {
                if (found[k] is not ColliderShape s || s == q.shape) continue;
                var o = s.Collider;
                if (!q.IsTrigger && !o.IsTrigger) continue;
                // Both ends look for each other unless one is still; the earlier one does the test unless a sweep is involved.
                if (!o.still && !q.fast && !o.fast && o.id < q.id) continue;
                if (o.Owner == q.Owner || (o.attached is not null && o.attached == q.attached)) continue;
                if (!LayerSettings.Touch(q.layer, o.layer)) continue;
                bool __ov = Overlapping(q, o);
                if (__ov) triggers.Add(new ContactPair(q, o));
            }
        }
        SortUnique(triggers);
    }

    static void SortUnique(List<ContactPair> pairs)
    {
        if (pairs.Count < 2) return;
        var span = CollectionsMarshal.AsSpan(pairs);
        span.Sort(PairOrder.Compare);
        int write = 1;
        for (int read = 1; read < span.Length; read++)
            if (!span[read].SameAs(span[write - 1])) span[write++] = span[read];
        pairs.RemoveRange(write, pairs.Count - write);
    }

    static Jitter2.Dynamics.RigidBody BodyOf(Collider c) => c.ownBody ?? c.attached!.body!;

    static bool Overlapping(Collider a, Collider b)
    {
        var ba = BodyOf(a);
        var bb = BodyOf(b);
        var sa = a.shape!;
        var sb = b.shape!;
        var oa = ba.Orientation;
        var ob = bb.Orientation;
        var pa = ba.Position;
        var pb = bb.Position;
        // A coin inside the crowd's trigger, a box square to the world, overlaps it whatever its turn.
        if (sa.InsideSquareBox(oa, pa, sb, ob, pb) || sb.InsideSquareBox(ob, pb, sa, oa, pa)) return true;
        if (NarrowPhase.Overlap(sa, sb, oa, ob, pa, pb)) return true;
        if (!a.fast && !b.fast) return false;
        var sweepA = (a.currentCenter - a.previousCenter).ToJ();
        var sweepB = (b.currentCenter - b.previousCenter).ToJ();
        var startA = pa - sweepA;
        var startB = pb - sweepB;
        return NarrowPhase.Sweep(sa, sb, oa, ob, startA, startB, sweepA, sweepB, out _, out _, out _, out float lambda) && lambda <= 1;
    }

    void CollectTouches()
    {
        var data = world.RawData;
        Collect(data.ActiveContacts);
        Collect(data.InactiveContacts);
    }

    void Collect(Span<ContactData> contacts)
    {
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            uint used = cd.UsageMask & ContactData.MaskContactAll;
            if (used == 0) continue;
            if (!byShape.TryGetValue(cd.Key.Key1, out var first) || !byShape.TryGetValue(cd.Key.Key2, out var second)) continue;
            ref var point = ref cd.Contact3;
            if ((used & ContactData.MaskContact0) != 0) point = ref cd.Contact0;
            else if ((used & ContactData.MaskContact1) != 0) point = ref cd.Contact1;
            else if ((used & ContactData.MaskContact2) != 0) point = ref cd.Contact2;
            var body1 = cd.Body1.Data;
            var pair = new ContactPair(first, second)
            {
                Point = (body1.Position + point.RelativePosition1).ToN(),
            };
            // The solver's normal points from the first shape towards the second.
            var normal = -point.Normal.ToN();
            pair.NormalOnA = pair.A == first ? normal : -normal;
            touches.Add(pair);
        }
    }

    void DeliverTriggers()
    {
        nextTriggers.Clear();
        Merge(heldTriggers, triggers, nextTriggers, isTrigger: true);
        (heldTriggers, nextTriggers) = (nextTriggers, heldTriggers);
    }

    void DeliverTouches()
    {
        nextTouches.Clear();
        Merge(heldTouches, touches, nextTouches, isTrigger: false);
        (heldTouches, nextTouches) = (nextTouches, heldTouches);
    }

    /// <summary>
    /// Walks last step's pairs and this step's together in collider order: new pairs enter, kept pairs stay
    /// (triggers only), missing pairs exit. Pairs still in contact after delivery go to <paramref name="next"/>.
    /// </summary>
    void Merge(List<ContactPair> previous, List<ContactPair> current, List<ContactPair> next, bool isTrigger)
    {
        int i = 0, j = 0;
        while (i < previous.Count || j < current.Count)
        {
            int order = i >= previous.Count ? 1 : j >= current.Count ? -1 : previous[i].CompareTo(current[j]);
            if (order < 0)
            {
                Deliver(previous[i++], Contact.Exit, isTrigger);
            }
            else if (order > 0)
            {
                var pair = current[j++];
                if (Deliver(pair, Contact.Enter, isTrigger)) next.Add(pair);
            }
            else
            {
                var pair = current[j++];
                i++;
                if (isTrigger) Deliver(pair, Contact.Stay, true);
                next.Add(pair);
            }
        }
    }

    /// <summary>
    /// Tells both colliders' objects, and their bodies' objects, of a contact. An enter or stay reaches each receiver
    /// only while both colliders are still live, so an object hidden by one contact gets no further one; an exit
    /// reaches whichever side's collider is still live. Returns whether an enter was delivered.
    /// </summary>
    bool Deliver(in ContactPair pair, Contact kind, bool isTrigger)
    {
        var a = pair.A;
        var b = pair.B;
        if (kind != Contact.Exit && !(a.IsLive && b.IsLive)) return false;
        DeliverSide(a, b, kind, isTrigger, pair.Point, pair.NormalOnA);
        DeliverSide(b, a, kind, isTrigger, pair.Point, -pair.NormalOnA);
        return true;
    }

    void DeliverSide(Collider self, Collider other, Contact kind, bool isTrigger, System.Numerics.Vector3 point, System.Numerics.Vector3 normal)
    {
        if (self.IsDestroyed) return;
        var owner = self.Owner;
        var bodyOwner = self.attached?.Owner;
        DeliverTo(owner, self, other, kind, isTrigger, point, normal);
        if (bodyOwner is not null && bodyOwner != owner) DeliverTo(bodyOwner, self, other, kind, isTrigger, point, normal);
    }

    void DeliverTo(SceneObject receiver, Collider self, Collider other, Contact kind, bool isTrigger, System.Numerics.Vector3 point, System.Numerics.Vector3 normal)
    {
        if (!self.IsLive || (kind != Contact.Exit && !other.IsLive)) return;
        if (!receiver.IsLive) return;
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            try
            {
                if (isTrigger)
                {
                    switch (kind)
                    {
                        case Contact.Enter: b.OnTriggerEnter(other); break;
                        case Contact.Stay: b.OnTriggerStay(other); break;
                        default: b.OnTriggerExit(other); break;
                    }
                }
                else
                {
                    collision.Collider = other;
                    collision.Point = point;
                    collision.Normal = normal;
                    if (kind == Contact.Enter) b.OnCollisionEnter(collision);
                    else b.OnCollisionExit(collision);
                }
            }
            catch (Exception e)
            {
                engine.Fault(e, $"{b.GetType().Name}.{(isTrigger ? "OnTrigger" : "OnCollision")}{kind} on {receiver.Name}");
            }
        }
    }

    readonly struct ProxySink(List<IDynamicTreeProxy> list) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => list.Add(item);
    }
}
