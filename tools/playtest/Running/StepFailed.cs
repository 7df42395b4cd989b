namespace Fandrel.Playtest.Running;

/// <summary>A step that did not hold; the message says why.</summary>
public sealed class StepFailed(string reason) : Exception(reason);
