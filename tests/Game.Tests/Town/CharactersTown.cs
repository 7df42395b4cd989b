using System.Numerics;
using Fandrel.Content.Scenes.Main;
using Fandrel.Content.Skins;
using Fandrel.Content.Town.Characters;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;
using Fandrel.Tests.Wallet;

namespace Fandrel.Tests.Town;

/// <summary>
/// The main scene's hub and wallet with a small town around the content's idle character: an idle area of no
/// buildings, the characters' stage on the cameras, and the character walked in from the finish until the player
/// steers it with the hub's joystick. Videos are granted.
/// </summary>
public sealed class CharactersTown : IDisposable
{
    /// <summary>The entry routine's length before the player may steer, with a little to spare.</summary>
    const double EntrySeconds = 8;

    public CharactersTown(int money = 0, int runCents = 500, PreferenceStore? store = null, params (string Key, string Value)[] remote)
    {
        Scene = new WalletScene(level: 3, money: money, videos: true, store: store, remote: remote);
        var skins = SkinPreviewStand.Build();
        Cameras = CameraRig.Build(skins.Camera, skins.Stand, CharacterStage.Build(skins.Stand.Transform.Position));
        Area = new SceneObject("idleArea").Add(new IdleAreaController());
        var town = new SceneObject("town");
        Player = IdleCharacter.Build(town.Transform, new IdleCharacter.Places());
        Scene.Crowd.currentTotal = runCents;
        Scene.Run(0.1);
        Player.StartRoutine(Player.MoveToTheIdlePointCoroutine());
        Scene.Run(EntrySeconds);
    }

    public WalletScene Scene { get; }
    public CameraManager Cameras { get; }
    public IdleAreaController Area { get; }
    public IdlePlayerController Player { get; }

    /// <summary>The model the character shows now, by character id; -1 when none shows.</summary>
    public int Worn => Player.characterList.FindIndex(m => m.ActiveSelf);

    /// <summary>Holds the joystick down in the middle of its area, drags it by <paramref name="pull"/> canvas pixels and keeps it there for <paramref name="seconds"/>.</summary>
    public void Steer(Vector2 pull, double seconds)
    {
        var at = new Vector2(540, 600);
        Scene.host.Press(at);
        Scene.host.Step();
        Scene.host.Move(at + pull / 2);
        Scene.host.Step();
        Scene.host.Move(at + pull);
        Scene.Run(seconds);
        Scene.host.Release(at + pull);
        Scene.host.Step(2);
    }

    public void Dispose() => Scene.Dispose();
}
