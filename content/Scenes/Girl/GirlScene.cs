/*
 * Registers and builds a playable scene around the girl, borrowing its surroundings, sound and
 * game from CourseScene. Build makes the cameras and the HUD once, then gives the game a template
 * whose factory, Body, assembles a run: the moving carrier, the girl with her three models, the
 * coins and the scenery. Body ends by pointing the main camera at the new girl, since the cameras
 * live outside the run.
 */
using System.Numerics;
using Fandrel.Content.Catalogue;
using Fandrel.Content.Scenes.Course;
using Fandrel.Content.Scenes.Main;
using Fandrel.Content.Theme;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Navigation;
using Fandrel.Platform.Physics;

namespace Fandrel.Content.Scenes.Girl;

/// <summary>
/// A run with the girl as the runner: she carries the total herself through the gate rows of her course, her
/// title and bar over the screen, and the finish line plays the course again.
/// </summary>
public static class GirlScene
{
    public const string Name = "Girl";
    public const int BuildIndex = 5;

    const float TriggerWidth = 0.2f, TriggerHeight = 0.6f;
    /// <summary>The point the camera follows: her waist, so she stands in the lower third of the view.</summary>
    const float FollowHeight = 0.3f;
    /// <summary>She is drawn a little larger than life beside coins a quarter of a metre across.</summary>
    const float ModelScale = 1.2f;

    public static void Register(Engine engine) => engine.Scenes.Register(Name, BuildIndex, Build);

    static void Build(Scene scene)
    {
        CourseScene.Dress(scene.Environment);
        CourseScene.Skins();
        var cameras = CameraRig.Build();
        CourseScene.Palettes();
        CourseScene.Sound();

        // The HUD comes before the template because the factory captures it; runs made from the
        // template share this HUD and these cameras.
        var hud = GirlHud.Build();
        var builder = CourseScene.Builder(GirlCourse.Name, GirlCourse.Json);
        var game = CourseScene.Game(builder, new Template("girlRun", () => Body(cameras, hud)));
        CourseScene.Screen("girlHud", game, hud.Root);
    }

    static SceneObject Body(CameraManager cameras, GirlHud hud)
    {
        var run = new SceneObject("girlRun");
        // Declared early because the movement below reads it through a closure. Until the
        // controller is assigned further down, the speed is zero and she stands still.
        GirlController? girl = null;
        var carrier = new SceneObject("player", run.Transform);
        carrier.Add(new ForwardMovement { sceneSpeed = () => girl?.speed ?? 0f });
        carrier.Add(new NavAgent());

        // The girl hangs under the carrier: forward movement belongs to the carrier and input to
        // this body, so the two don't write to the same transform.
        var body = new SceneObject("girl", carrier.Transform);
        // The centre is half the height up, so the box stands on the ground from 0 to 0.6. It sits
        // on the body, not on a model, so ModelScale doesn't enlarge it.
        body.Add(new BoxCollider { IsTrigger = true, Size = new(TriggerWidth, TriggerHeight, TriggerWidth), Center = new(0, TriggerHeight / 2, 0) });
        body.Add(new Rigidbody { IsKinematic = true });
        body.Add<InputMovement>();
        var follow = new SceneObject("lookPoint", body.Transform);
        follow.Transform.LocalPosition = new Vector3(0, FollowHeight, 0);

        // One controller serves all three animators; what differs between tiers comes from the
        // override sets.
        var controller = GirlMoves.Controller();
        SceneObject Model(GirlLook look, bool shown)
        {
            var model = GirlFigure.Build(look, body.Transform);
            model.Transform.LocalScale = new Vector3(ModelScale);
            // The animator must sit on the model's root, because curve paths such as "hips/legL"
            // start there.
            model.Add(new Animator { Controller = controller });
            if (!shown) model.Hide();
            return model;
        }
        // Poorest first, with only the ragged one visible at the start. There are three models but
        // five tier sets, so a tier number is not an index into this array.
        var girls = new[] { Model(GirlFigure.Ragged, true), Model(GirlFigure.Smart, false), Model(GirlFigure.Gilded, false) };

        girl = body.Add(new GirlController
        {
            girls = girls,
            animationOverridesPerLevel = GirlMoves.TierSets(),
            img = hud.Bar,
            txtTotal = hud.Total,
            txTitle = hud.Title,
            collectShine = GirlEffects.Burst(body.Transform, "collectShine", Palette.GoldHighlight, Palette.Gold, 40, 1.1f),
            thumbsDown = GirlEffects.Burst(body.Transform, "thumbsDown", new Color(0.55f, 0.55f, 0.62f), Palette.RedDark, 24, 0.8f),
            moneyEffect = GirlEffects.Burst(body.Transform, "moneyEffect", Palette.GreenLight, Palette.Green, 16, 0.6f),
            negativeMoneyEffect = GirlEffects.Burst(body.Transform, "negativeMoneyEffect", Palette.RedLight, Palette.Red, 16, 0.6f),
        });

        // Coins hang under the run and not under the carrier, so they stay in place while she
        // moves past.
        var coins = new SceneObject("coins", run.Transform);
        foreach (var (x, z) in GirlCourse.Coins)
        {
            var coin = PickupTemplates.SingleCoin().Instantiate(coins.Transform);
            coin.Transform.LocalPosition = new Vector3(x, 0, z);
            coin.Add(new AutoRotate { rotation = new Vector3(0, 120, 0) });
        }
        GirlScenery.Build(run.Transform);

        // Set again for each body, or the camera would keep following the point of an earlier run.
        cameras.mainVirtualCamera.Follow = follow.Transform;
        cameras.mainVirtualCamera.LookAt = follow.Transform;
        return run;
    }
}
