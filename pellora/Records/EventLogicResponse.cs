namespace Dovetta.Pellora;

/// <summary>The server's attribution-event rules: a token and the condition that sends it.</summary>
public sealed class EventLogicResponse
{
    public List<Events> events = [];
}

public sealed class Events
{
    public string? token;
    public string? condition;
}
