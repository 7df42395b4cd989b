using System.Numerics;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>One money burst of the pool: it is thrown up, flies to its target and goes back to rest.</summary>
public sealed class SlotMoneyAnim : Behaviour
{
    const float FlyAfterSeconds = 0.5f, FlySeconds = 0.5f, RestAfterSeconds = 0.75f;

    public Rigidbody? rb { get; init; }
    public Collider? col { get; init; }
    public Vector3 cachedScale;

    /// <summary>Throws the money and sends it to <paramref name="target"/>.</summary>
    public void Launch(Transform target)
    {
        cachedScale = Transform.LocalScale;
        if (rb is not null)
        {
            rb.IsKinematic = false;
            rb.AddForce(new Vector3(Dice.Range(-3f, 3f), Dice.Range(2f, 3f), Dice.Range(-2f, 2f)), ForceMode.Impulse);
            rb.AddTorque(new Vector3(Dice.Range(-3f, 3f), Dice.Range(5f, 10f), Dice.Range(-2f, 2f)), ForceMode.Impulse);
        }
        if (col is not null) col.Enabled = true;
        Invoke(() =>
        {
            if (rb is not null) rb.IsKinematic = true;
            Transform.MoveTo(target.Position, FlySeconds).OnComplete(() => Invoke(Rest, RestAfterSeconds));
        }, FlyAfterSeconds);
    }

    void Rest()
    {
        if (rb is not null)
        {
            rb.IsKinematic = true;
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
        if (col is not null) col.Enabled = false;
        Transform.LocalScale = cachedScale;
        Owner.SetActive(false);
    }
}
