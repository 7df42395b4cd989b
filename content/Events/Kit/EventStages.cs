using Fandrel.Content.Events.Basketball;
using Fandrel.Content.Events.Football;
using Fandrel.Content.Events.Halloween;
using Fandrel.Content.Events.Lighthouse;
using Fandrel.Game;

namespace Fandrel.Content.Events.Kit;

/// <summary>The six stage templates of each special event, by event number: 0 football, 1 basketball, 2 lighthouse, 3 halloween.</summary>
public static class EventStages
{
    public static IReadOnlyList<CustomEventLevelData> All { get; } = [FootballStages.Levels, BasketballStages.Levels, LighthouseStages.Levels, HalloweenStages.Levels];
}
