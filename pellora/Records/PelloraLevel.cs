namespace Dovetta.Pellora;

/// <summary>The level being played: its number, its id and its start time in milliseconds.</summary>
public sealed class PelloraLevel
{
    public int level;
    public string? original_level;
    public long level_time;
}
