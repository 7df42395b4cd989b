namespace Fandrel.Game;

/// <summary>The two colours of a leaderboard row's background.</summary>
public sealed record CustomGradient(Color col1, Color col2);
