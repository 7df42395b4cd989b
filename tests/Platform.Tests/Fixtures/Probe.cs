using Fandrel.Platform;

namespace Fandrel.Tests;

/// <summary>A behaviour that writes each hook it receives, as "name.Hook", into a shared journal.</summary>
public class Probe(List<string> journal) : Behaviour
{
    public List<string> Journal { get; } = journal;

    void Note(string hook) => Journal.Add($"{Owner.Name}.{hook}");

    protected override void OnCreate() => Note("Create");

    protected override void OnEnable() => Note("Enable");

    protected override void OnDisable() => Note("Disable");

    protected override void OnStart() => Note("Start");

    protected override void OnDestroy() => Note("Destroy");
}
