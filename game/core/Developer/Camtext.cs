using System.Globalization;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>A counter that rises by one every two seconds, shown in a text.</summary>
public sealed class Camtext : Behaviour
{
    const float StepSeconds = 2f;

    public required Text text { get; init; }

    public int counter;

    protected override void OnStart() => InvokeRepeating(Step, StepSeconds, StepSeconds);

    void Step()
    {
        counter++;
        text.Value = counter.ToString(CultureInfo.InvariantCulture);
    }
}
