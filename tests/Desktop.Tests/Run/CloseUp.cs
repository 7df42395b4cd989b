using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Tests.Content;

namespace Fandrel.Tests.Run;

/// <summary>
/// A close-up of the run for the window tests: the study's islands at a third of their size behind the track, and
/// a runner whose crowd is drawn from the game's pool with plain test coins.
/// </summary>
static class CloseUp
{
    public const float CoinSize = 0.26f;

    /// <summary>A test coin of <paramref name="value"/> cents: the study's coin mesh, tilted back, with the crowd coin's trigger, body and follower.</summary>
    public static CoinTemplate Coin(int value, Material material) => new($"coin{value}", value, 0.06f, () =>
    {
        var root = new SceneObject($"coin{value}") { Tag = Game.Coin.CoinTag };
        var mesh = new SceneObject("mesh", root.Transform);
        mesh.Transform.LocalScale = new Vector3(CoinSize);
        mesh.Transform.LocalEulerAngles = new Vector3(-12, 0, 0);
        mesh.Add(new MeshRenderer(CoinMesh.Near(), material) { FarMesh = CoinMesh.Far(), FarDistance = 8f });
        var box = root.Add(new BoxCollider { IsTrigger = true, Size = new(CoinSize, CoinSize, 0.06f) });
        root.Add(new Rigidbody { IsKinematic = true });
        root.Add<CustomGravity>();
        var follow = root.Add(new Follow { mesh = mesh.Transform, coinCollider = box });
        root.Add(new Game.Coin { value = value, follow = follow });
        return root;
    });

    /// <summary>The study's sea, track and scenery pieces from <paramref name="skip"/> on, a third of their size, under the study's light.</summary>
    public static void Backdrop(Scene scene, int skip = 0, int take = 5)
    {
        KitStudy.Environment(scene.Environment);
        var world = new SceneObject("world");
        world.Transform.LocalScale = new Vector3(1 / 3f);
        foreach (var p in KitStudy.Build(Places.Islands, coins: 0).Skip(skip).Take(take))
            KitStudy.Place(world.Transform, p);
    }

    /// <summary>
    /// The game's managers and a runner carrying an empty crowd whose coins come from a pool of test coins (a
    /// silver 5, gold 25 and 50); a rolling runner moves on its own speed.
    /// </summary>
    public static MoneyController Crowd(bool rolling = false)
    {
        var skin = new Skin { id = 0, coinPrefabs = [Coin(5, WorldMaterials.Silver), Coin(25, WorldMaterials.Gold), Coin(50, WorldMaterials.Gold)] };
        new SceneObject("remoteHandler").Add<RemoteHandler>();
        GameManager.instance = new SceneObject("gameManager").Add<GameManager>();
        new SceneObject("skinController").Add(new SkinController { skins = [skin] });
        new SceneObject("coinPool").Add(new CoinPool { skins = [skin], minPoolSize = 60 });

        var runner = new SceneObject("runner");
        runner.Add(new BoxCollider { IsTrigger = true, Size = new(0.2f, 0.2f, 0.2f) });
        if (rolling) runner.Add<ForwardMovement>();
        var nav = new SceneObject("mainNavAgent", runner.Transform).Transform;
        nav.LocalPosition = new Vector3(0, CoinSize / 2, 0);
        MovementController.instance = runner.Add(new MovementController { sourceRoll = runner.Add<AudioSource>(), mainNavAgent = nav });
        var crowdObject = new SceneObject("crowd", runner.Transform);
        crowdObject.Add(new BoxCollider { IsTrigger = true, Size = new(1.2f, 0.4f, 0.3f) });
        var pivot = new SceneObject("newCoinPoint", crowdObject.Transform).Transform;
        pivot.LocalPosition = new Vector3(0, CoinSize / 2, 0);
        return crowdObject.Add(new MoneyController { newCoinPoint = pivot });
    }
}
