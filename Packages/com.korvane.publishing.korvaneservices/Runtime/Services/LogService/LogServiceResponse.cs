namespace Korvane.Publishing.KorvaneServices;

public sealed class LogServiceResponse
{
    public int StatusCode { get; set; }
    public LogServiceErrorData? ErrorData { get; set; }
}

public sealed class LogServiceErrorData
{
    public int Code { get; set; }
    public string? Category { get; set; }
    public string? Message { get; set; }
    public string? Details { get; set; }
}
