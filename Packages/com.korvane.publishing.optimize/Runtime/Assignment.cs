namespace Korvane.Publishing.Optimize;

/// <summary>One experiment assigned to the player, with its variant and variables.</summary>
public sealed class Assignment<T>
{
    public string Experiment { get; set; } = "";
    public string? Variant { get; set; }
    public T? Variables { get; set; }
    public AssignmentError? Error { get; set; }

    internal static Assignment<T> Failed(string experiment, string code, string message) =>
        new() { Experiment = experiment, Error = new AssignmentError { Code = code, Message = message } };
}

public sealed class AssignmentError
{
    public string Code { get; set; } = "";
    public string Message { get; set; } = "";
}

public sealed class OxaResponse<T>
{
    public List<Assignment<T>>? Data { get; set; }
    public AssignmentError? Error { get; set; }
}

/// <summary>The SDK's own settings, as the assignment's variables: a string-keyed table of JSON values.</summary>
public sealed class SdkRemoteConfig : Dictionary<string, object?>;
