/*
 * Sets up a playable scene around the money men and hands the game a template for one run. Build
 * makes what outlasts a run: cameras, palettes, sound and the status display. Body makes what
 * belongs to a single run: the carrier, both men, the obstacles, the coins and the scenery, all
 * under one root. The two meet through the camera manager and the total's text, which the
 * template's closure passes to Body each time it is instantiated.
 */
using System.Numerics;
using Fandrel.Content.Catalogue;
using Fandrel.Content.Scenes.Course;
using Fandrel.Content.Scenes.Main;
using Fandrel.Content.Skins;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Navigation;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Scenes.MoneyMan;

/// <summary>
/// A run with two money men as the runner: the leader full of coins, his mate empty until money fills him. Gates
/// and coins fill and empty their limbs, bars and a grinder knock coins off, and their gaits follow their legs; the
/// finish line, or a loss with nothing left, plays the course again.
/// </summary>
public static class MoneyManScene
{
    public const string Name = "MoneyMan";
    public const int BuildIndex = 6;

    static readonly Vector3 LeaderAt = Vector3.Zero, MateAt = new(0, 0, -0.8f);
    /// <summary>The point the camera follows, so both men stand in the lower half of the view.</summary>
    const float FollowHeight = 0.35f;

    public static void Register(Engine engine) => engine.Scenes.Register(Name, BuildIndex, Build);

    /// <summary>
    /// The cameras and the total's text must exist before the template is made, since its closure
    /// captures them.
    /// </summary>
    static void Build(Scene scene)
    {
        CourseScene.Dress(scene.Environment);
        CourseScene.NameCrowdLayer();
        CourseScene.Skins();
        var cameras = CameraRig.Build();
        CourseScene.Palettes();
        CourseScene.Sound();

        var total = Kit.Pill("totalPill", "$0.00", ButtonKind.Secondary, 380, Metrics.PillHeight + 16);
        var hud = Kit.Overlay("moneyManStatus",
            Kit.Title("MONEY MEN", "txtTitle").At(Anchor.Top, 0, -150),
            total.At(Anchor.Top, 0, -260));
        // The display covers the screen, so it must let touches through to whatever lies under it.
        hud.Get<CanvasGroup>()!.BlocksHits = false;
        var totalText = total.Part<Text>("label");

        var builder = CourseScene.Builder(MoneyManCourse.Name, MoneyManCourse.Json);
        var game = CourseScene.Game(builder, new Template("moneyManRun", () => Body(cameras, totalText)));
        CourseScene.Screen("moneyManHud", game, hud);
    }

    static SceneObject Body(CameraManager cameras, Text total)
    {
        var run = new SceneObject("moneyManRun");
        var men = new List<MoneyManController>();
        var carrier = new SceneObject("player", run.Transform);
        // The list is still empty here; the function reads it later, when a speed is asked for.
        // The leader must stay first, as his speed moves the carrier and so both men, and the
        // carrier stands still if he is gone.
        carrier.Add(new ForwardMovement { sceneSpeed = () => men.Count > 0 && men[0].Exists() ? men[0].speed : 0f });
        carrier.Add(new NavAgent());
        // The point hangs from the carrier, not from a man, so the view does not follow one man's
        // own movement.
        var follow = new SceneObject("lookPoint", carrier.Transform);
        follow.Transform.LocalPosition = new Vector3(0, FollowHeight, 0);

        // Without a skin controller, the classic skin supplies the coin that marks the limb slots.
        var mark = (SkinController.instance?.skins[0] ?? ClassicSkin.Build()).coinPrefabs[2];
        var controller = MoneyManMoves.Controller();
        // The Animator goes on the figure's root, where the curve paths begin. Only the leader
        // gets the total's text, so the two men never write over each other.
        MoneyManController Man(string name, Vector3 at, bool leader)
        {
            var parts = MoneyManFigure.Build(name, carrier.Transform, mark);
            parts.Root.Transform.LocalPosition = at;
            parts.Root.Add(new Animator { Controller = controller });
            return parts.Root.Add(new MoneyManController
            {
                limbs = parts.Limbs,
                pairs = parts.Pairs,
                leftLeg = parts.LeftLeg,
                rightLeg = parts.RightLeg,
                mainController = leader,
                startEmpty = !leader,
                posYCache = at.Y,
                txtTotal = leader ? total : null,
            });
        }
        men.Add(Man("moneyMan", LeaderAt, leader: true));
        men.Add(Man("moneyMate", MateAt, leader: false));
        run.Add(new MoneyManPlayer { moneyMen = men });

        // The course hangs from the run, not the carrier, so it stays put while the men advance,
        // yet belongs to the same run.
        var course = new SceneObject("course", run.Transform);
        foreach (var (side, z) in MoneyManCourse.Bars) MoneyManObstacles.Bar(course.Transform, side, z);
        MoneyManObstacles.Grinder(course.Transform, MoneyManCourse.GrinderZ);
        // These coins are placed here because the course's own coin list is empty.
        foreach (var (x, z) in MoneyManCourse.Coins)
        {
            var coin = PickupTemplates.SingleCoin().Instantiate(course.Transform);
            coin.Transform.LocalPosition = new Vector3(x, 0, z);
            coin.Add(new AutoRotate { rotation = new Vector3(0, 120, 0) });
        }
        MoneyManScenery.Build(course.Transform);

        // A new run has a new carrier, so the camera is aimed afresh each time.
        cameras.mainVirtualCamera.Follow = follow.Transform;
        cameras.mainVirtualCamera.LookAt = follow.Transform;
        return run;
    }
}
