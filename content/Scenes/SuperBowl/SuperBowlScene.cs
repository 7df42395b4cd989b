using System.Numerics;
using Fandrel.Content.Audio.Sounds;
using Fandrel.Content.Events.Football;
using Fandrel.Content.Events.Kit;
using Fandrel.Content.Events.Places;
using Fandrel.Content.Events.Records;
using Fandrel.Content.Localisation;
using Fandrel.Content.Scenes.Course;
using Fandrel.Content.Scenes.Main;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;

namespace Fandrel.Content.Scenes.SuperBowl;

/// <summary>
/// The special-event scene: the current event's stage, the ball that runs it, the finish gate, the four goals (one
/// shown), the aim and the manager that plays the stage the hub chose. Leaving loads the main scene.
/// </summary>
public static class SuperBowlScene
{
    public const string Name = GameManager.EventSceneName;
    public const int BuildIndex = 4;
    const int ShotPriority = 30;
    const float CameraBodyRadius = 0.3f;
    static readonly Vector3 FailureOffset = new(1.6f, 1.6f, -2.6f);

    public static void Register(Engine engine) => engine.Scenes.Register(Name, BuildIndex, Build);

    static void Build(Scene scene)
    {
        CourseScene.Dress(scene.Environment);
        CourseScene.NameCrowdLayer();
        LocalizationObject.Template.Instantiate();
        new SceneObject("adsManager").Add<AdsManager>();
        CourseScene.Skins();
        var cameras = CameraRig.Build();
        CourseScene.Palettes();
        CourseScene.Sound(SoundClips.EventScene());
        var mainCamera = new SceneObject("mainCamera");
        Engine.Current.Cameras.MainCamera = mainCamera.Transform;

        var failureCamera = new SceneObject("cvcFailure");
        var failure = failureCamera.Add(new VirtualCamera { Priority = ShotPriority, FollowOffset = FailureOffset, FieldOfView = 60, Near = 0.1f });
        failureCamera.SetActive(false);
        var gate = FinishGate.Build(new SceneObject("finish").Transform);
        var ball = EventBall.Build(BallLooks.All, gate, cameras.mainVirtualCamera, failure);
        cameras.mainVirtualCamera.Follow = ball.Look;
        cameras.mainVirtualCamera.LookAt = ball.Look;
        failure.LookAt = ball.BallParent;

        var goals = new List<SceneObject> { FootballGoal.Build(new SceneObject("goals").Transform) };
        var targets = new List<Transform>();
        foreach (var name in (ReadOnlySpan<string>)["basketball", "lighthouse", "halloween"])
        {
            var goal = new SceneObject("goalArea." + name);
            var target = new SceneObject("shootTarget", goal.Transform);
            target.Transform.LocalPosition = new Vector3(0, 2f, FootballGoal.GoalZ);
            targets.Add(target.Transform);
            goal.SetActive(false);
            goals.Add(goal);
        }

        // The camera's body rides with the view: it fades scenery it touches and tells the water it has gone under.
        var body = new SceneObject("cameraController") { Tag = UnderwaterTransition.MainCameraTag };
        body.Add(new SphereCollider { IsTrigger = true, Radius = CameraBodyRadius });
        body.Add(new CameraController { _cameraBrain = Engine.Current.Cameras, player = ball.Look });
        var ambience = EventPlaces.Ambience(new SceneObject("ambience").Transform, body.Transform);

        var shoot = new SceneObject("shootHandler").Add(new ShootHandler
        {
            splineFollower = ball.Follower,
            ballParent = ball.BallParent,
            ballCollider = ball.KickCollider,
        });
        ball.Ball.shootHandler = shoot;

        var cheer = new SceneObject("confettis");
        cheer.Transform.Position = new Vector3(0, 0, StageKit.FinishZ + FinishGate.ShootAhead);
        ParticleEmitter[] confettis = [Endings.HighScoreTower.Confetti(cheer.Transform, -1), Endings.HighScoreTower.Confetti(cheer.Transform, 1)];
        foreach (var confetti in confettis) confetti.Owner.SetActive(false);

        new SceneObject("customEventManager").Add(new CustomEventManager
        {
            _confettis = confettis,
            _customGameEventDataArray = EventRecords.All,
            _customGameEventLevelDataArray = EventStages.All,
            _ballNavMeshAgent = ball.Agent,
            _superBowlGate = gate.Root.Transform,
            _balls = ball.Looks,
            _goalArea = goals,
            needDollarPanel = gate.NeedPanel,
            _goalTargetPoints = targets,
            _ballColliders = ball.Colliders,
            _levelendHeights = [4, 6, 5],
            lightHouseAmbientController = ambience,
        });

        var remoteHandler = new Template<RemoteHandler>("remoteHandler", () =>
        {
            var o = new SceneObject("remoteHandler");
            o.Add<RemoteHandler>();
            return o;
        });
        var game = new SceneObject("gameManager").Add(new GameManager { remoteHandler = remoteHandler });
        // Stages are authored with the signs they show; late levels must not flip them.
        game.overrideGateRandomizing = true;
        CourseScene.Screen("superBowlUI", game);
    }
}
