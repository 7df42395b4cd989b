namespace Dovetta.Pellora;

/// <summary>The live-operations adapter; this game has none.</summary>
public interface ILiveOpsPelloraAdapter
{
    void Start();
}
