namespace Fandrel.Tests.Play;

/// <summary>Random taps, drags and focus changes over every mode the shipped remote values turn on.</summary>
public sealed class RestlessPlayerTests : IDisposable
{
    readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task Random_play_meets_no_exception_no_screen_that_cannot_be_left_and_no_negative_wallet(int seed)
    {
        // The tool fails the script on any exception, on a wallet below zero and on a screen with nothing to press.
        await game.Play($"""
            remote shipped
            seed {seed}
            start
            monkey 200 {seed}
            """);
    }
}
