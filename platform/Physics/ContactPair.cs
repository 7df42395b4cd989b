using System.Numerics;

namespace Fandrel.Platform.Physics;

/// <summary>Two touching colliders, the one made first as <see cref="A"/>, so every step lists pairs in the same order.</summary>
struct ContactPair
{
    public Collider A;
    public Collider B;
    public int IdA;
    public int IdB;
    public Vector3 Point;
    public Vector3 NormalOnA;

    public ContactPair(Collider x, Collider y)
    {
        if (x.id < y.id) { A = x; B = y; }
        else { A = y; B = x; }
        IdA = A.id;
        IdB = B.id;
    }

    public readonly int CompareTo(in ContactPair other) =>
        IdA != other.IdA ? IdA.CompareTo(other.IdA) : IdB.CompareTo(other.IdB);

    public readonly bool SameAs(in ContactPair other) => IdA == other.IdA && IdB == other.IdB;
}

/// <summary>Orders pairs by the creation of their colliders.</summary>
static class PairOrder
{
    /// <summary>One cached delegate: sorting through a comparer struct would box it and make a delegate every step.</summary>
    public static readonly Comparison<ContactPair> Compare = static (x, y) => x.CompareTo(y);
}
