using Fandrel.Content.Art;
using Fandrel.Content.Endings;
using Fandrel.Content.Theme;
using Fandrel.Content.Town;
using Fandrel.Content.Town.Characters;
using Fandrel.Game;

namespace Fandrel.Content.Catalogue;

/// <summary>
/// The catalogue the level builder places levels from. Level files name its templates by their place in each list:
/// gates 0 plain, 1 moving, 2 picture pair, 3 text gate, 4 plain pair, 5 changing, 6 random, 7 constant,
/// 8 rewarded, 9 switchable; roads 0 ten metres, 1 thirty, 2 slope up, 3 slope down, 4 five metres; steps 0 up,
/// 1 down; collectables 0 coin trail, 1 coin, 2 key, 3 enemy, 4 magnet, 5 toll barrier, 6 ramp, 7 slot machine; platforms 1 base
/// and 2 water crossing (counted from one); environments 0 islands, 1 autumn, 2 winter, 3 sunset.
/// </summary>
public static class LevelCatalogue
{
    public static LevelDataScriptable Build() => new()
    {
        navigationBaker = TrackTemplates.NavigationBaker(),
        gateList = GateTemplates.All(),
        roadList = TrackTemplates.Roads(),
        collectableList =
        [
            new(PickupTemplates.CoinTrail()),
            new(PickupTemplates.SingleCoin()),
            new(PickupTemplates.Key()),
            new(TrapTemplates.Enemy()),
            new(PickupTemplates.Magnet()),
            new(TrapTemplates.TollBarrier()),
            new(TrapTemplates.Ramp()),
            new(SlotMachineTemplates.Gate()),
        ],
        stepList = TrackTemplates.Steps(),
        platformList = TrackTemplates.Platforms(),
        environmentList = EnvironmentTemplates.All(),
        idleLevelObject = IdleTown.Template(Places.Islands, CharacterCast.Rig),
        highscoreObject = HighScoreTower.Template(Places.Islands),
        endingObject = RunMarkers.Finish(),
        cameraRotatorObject = RunMarkers.CameraTurn(),
        images = GatePictures.Textures(),
    };
}
