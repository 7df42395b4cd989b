namespace Dovetta.Pellora;

/// <summary>The support SDK adapter.</summary>
public interface IHelpShiftPelloraAdapter
{
    void Install(string domain, string appId);
}
