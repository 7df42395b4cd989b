namespace Fandrel.Game;

/// <summary>Marks a finish position that the editor's shortcut jumps to.</summary>
public sealed class FinalPoint : Behaviour
{
    public static FinalPoint? instance;

    protected override void OnCreate() => instance = this;
}
