using Fandrel.Platform;
using Fandrel.Platform.Physics;

namespace Fandrel.Tests.Physics;

/// <summary>Writes every contact its object hears of, as "receiver enter other", into a shared journal.</summary>
public sealed class ContactLog(List<string> journal) : Behaviour
{
    /// <summary>Runs after the contact is written, with the other collider.</summary>
    public Action<Collider>? OnEnter { get; init; }

    void Note(string kind, SceneObject other) => journal.Add($"{Owner.Name} {kind} {other.Name}");

    protected override void OnTriggerEnter(Collider other)
    {
        Note("enter", other.Owner);
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerStay(Collider other) => Note("stay", other.Owner);

    protected override void OnTriggerExit(Collider other) => Note("exit", other.Owner);

    protected override void OnCollisionEnter(Collision collision) => Note("hit", collision.Owner);

    protected override void OnCollisionExit(Collision collision) => Note("part", collision.Owner);
}
