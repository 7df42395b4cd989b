using Dovetta.Pellora;

namespace Fandrel.Tests.Core;

/// <summary>The label events a piece of play sends, read from the label's log while no label core is running.</summary>
static class LabelEvents
{
    const string Prefix = "Pellora event ", Suffix = " was dropped";

    /// <summary>Names of the label events sent while <paramref name="play"/> runs.</summary>
    public static List<string> During(Action play)
    {
        var sent = new List<string>();
        void Heard(EngineConsole.Channel _, string text)
        {
            if (text.StartsWith(Prefix, StringComparison.Ordinal) && text.Contains(Suffix, StringComparison.Ordinal))
                sent.Add(text[Prefix.Length..text.IndexOf(Suffix, StringComparison.Ordinal)]);
        }
        EngineConsole.Written += Heard;
        try
        {
            play();
        }
        finally
        {
            EngineConsole.Written -= Heard;
        }
        return sent;
    }
}
