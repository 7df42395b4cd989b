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
        GatherMovers();
        for (int g = 0; g < groupCount; g++) SearchGroup(groups[g]);
        SortUnique(triggers);
    }

    /// <summary>
    /// Puts every collider that is not still in a group with the others near it, each with the box it searches: its
    /// bounds, stretched back along this step's path when it was swept. A group is searched with one look into the
    /// broad phase, so a crowd of coins carried together costs one search instead of one each.
    /// </summary>
    void GatherMovers()
    {
        groupCount = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var q = colliders[i];
            if (q.shape is null || q.still) continue;
            var box = q.shape.WorldBoundingBox;
            if (q.fast)
            {
                var back = (q.previousCenter - q.currentCenter).ToJ();
                box = JBoundingBox.CreateMerged(box, new JBoundingBox(box.Min + back, box.Max + back));
            }
            q.searchBox = box;
            MoverGroup? home = null;
            for (int g = groupCount - 1; g >= Math.Max(0, groupCount - GroupsTried) && home is null; g--)
                if (Span(JBoundingBox.CreateMerged(groups[g].Box, box)) <= GroupSpan) home = groups[g];
            if (home is null)
            {
                if (groupCount == groups.Count) groups.Add(new MoverGroup());
                home = groups[groupCount++];
                home.Members.Clear();
                home.Box = box;
            }
            else
            {
                home.Box = JBoundingBox.CreateMerged(home.Box, box);
            }
            home.Members.Add(q);
        }
    }

    static float Span(in JBoundingBox box) => MathF.Max(box.Max.X - box.Min.X, MathF.Max(box.Max.Y - box.Min.Y, box.Max.Z - box.Min.Z));

    /// <summary>
    /// Finds the trigger pairs of one group's members: the broad phase gives what lies in the group's box, and each
    /// member tests only those candidates whose layer and kind can pair with its own and whose bounds meet its box.
    /// </summary>
    void SearchGroup(MoverGroup group)
    {
        found.Clear();
        var sink = new ProxySink(found);
        world.DynamicTree.Query(ref sink, group.Box);
        candidates.Clear();
        for (int k = 0; k < found.Count; k++)
        {
            if (found[k] is not ColliderShape s) continue;
            var o = s.Collider;
            candidates.Add(new Candidate(o, o.still ? s.WorldBoundingBox : o.searchBox));
        }
        kinds.Clear();
        partners.Clear();
        var members = group.Members;
        for (int m = 0; m < members.Count; m++)
        {
            var q = members[m];
            var (start, count) = PartnersOf(q);
            var box = q.searchBox;
            for (int k = start; k < start + count; k++)
            {
                var candidate = partners[k];
                if (!Meets(box, candidate.Box)) continue;
                var o = candidate.Collider;
                if (o == q) continue;
                // Both ends look for each other unless one is still; the earlier one does the test unless a sweep is involved.
                if (!o.still && !q.fast && !o.fast && o.id < q.id) continue;
                if (o.Owner == q.Owner || (o.attached is not null && o.attached == q.attached)) continue;
                if (Overlapping(q, o)) triggers.Add(new ContactPair(q, o));
            }
        }
    }

    /// <summary>The group's candidates that a collider of <paramref name="q"/>'s layer and kind can pair with, picked once for each layer and kind.</summary>
    (int Start, int Count) PartnersOf(Collider q)
    {
        for (int i = 0; i < kinds.Count; i++)
            if (kinds[i].Layer == q.layer && kinds[i].Trigger == q.IsTrigger) return (kinds[i].Start, kinds[i].Count);
        int start = partners.Count;
        for (int k = 0; k < candidates.Count; k++)
        {
            var o = candidates[k].Collider;
            if ((q.IsTrigger || o.IsTrigger) && LayerSettings.Touch(q.layer, o.layer)) partners.Add(candidates[k]);
        }
        kinds.Add(new PartnerKind(q.layer, q.IsTrigger, start, partners.Count - start));
        return (start, partners.Count - start);
    }

    static bool Meets(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    /// <summary>How wide a group of movers searched together grows at most, in metres: a full crowd of coins fits in one.</summary>
    const float GroupSpan = 6f;

    /// <summary>How many of the latest groups a mover tries to join before it starts one, so that scattered movers cost no more than one search each.</summary>
    const int GroupsTried = 8;

    /// <summary>Colliders that are not still and lie near each other, searched together.</summary>
    sealed class MoverGroup
    {
        public JBoundingBox Box;
        public readonly List<Collider> Members = [];
    }

    readonly record struct Candidate(Collider Collider, JBoundingBox Box);

    readonly record struct PartnerKind(int Layer, bool Trigger, int Start, int Count);

    readonly List<MoverGroup> groups = [];
    int groupCount;
    readonly List<Candidate> candidates = [], partners = [];
    readonly List<PartnerKind> kinds = [];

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
        if (sa.BoxesOverlap(oa, pa, sb, ob, pb) is { } boxes)
        {
            if (boxes) return true;
        }
        else
        {
            // A coin inside the crowd's trigger, a box square to the world, overlaps it whatever its turn.
            if (sa.InsideSquareBox(oa, pa, sb, ob, pb) || sb.InsideSquareBox(ob, pb, sa, oa, pa)) return true;
            if (NarrowPhase.Overlap(sa, sb, oa, ob, pa, pb)) return true;
        }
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
