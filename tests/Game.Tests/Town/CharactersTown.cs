using System.Numerics;
using Fandrel.Content.Scenes.Main;
using Fandrel.Content.Skins;
using Fandrel.Content.Town.Characters;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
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
        Player = Character();
        Scene.Crowd.currentTotal = runCents;
        Scene.Run(0.1);
        Player.StartRoutine(Player.MoveToTheIdlePointCoroutine());
        Scene.Run(EntrySeconds);
    }

    /// <summary>The town's character as the town builds it, but for the buildings around it: a body, the looks and a stack of four cubes.</summary>
    static IdlePlayerController Character()
    {
        var o = new SceneObject("idlePlayer") { Tag = IdleAreaController.PlayerTag };
        var body = o.Add(new Rigidbody { UseGravity = false, Constraints = BodyConstraints.FreezePositionY | BodyConstraints.FreezeRotation });
        o.Add(new BoxCollider { Size = new(0.6f, 1.2f, 0.6f), Center = new(0, 0.6f, 0) });
        var rig = CharacterCast.Rig(o.Transform);
        var holder = new SceneObject("CubesParent", o.Transform);
        var cubes = Enumerable.Range(0, 4).Select(i => new SceneObject("cube." + i, holder.Transform).Transform).ToList();
        var stack = o.Add(new MoneyStacker { CubesParent = holder.Transform, CurrentCubes = cubes, animator = rig.Animator });
        return o.Add(new IdlePlayerController { characterList = rig.Models, animationController = rig.Animator, moneyStacker = stack, playerRigidbody = body });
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
