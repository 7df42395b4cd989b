namespace Dovetta.Pellora;

/// <summary>The push adapter; this game has none.</summary>
public interface IPushPelloraAdapter
{
    void AskForPermission();
}
