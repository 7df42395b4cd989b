using System.Numerics;
using Fandrel.Content.Audio.Sounds;
using Fandrel.Content.Events.Football;
using Fandrel.Content.Events.Kit;
using Fandrel.Content.Events.Places;
using Fandrel.Content.Events.Records;
using Fandrel.Content.Events.Shot;
using Fandrel.Content.Scenes.Course;
using Fandrel.Content.Screens.Developer;
using Fandrel.Content.Screens.SpecialEvent;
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
    const float SupportersAside = 2.9f, SupportersAhead = 9f;
    const int SupporterCount = 5;
    const float CameraBodyRadius = 0.3f;
    const float SideLagSeconds = 1f;
    static readonly Vector3 FailureOffset = new(1.6f, 1.6f, -2.6f);

    /// <summary>The lighthouse and halloween goals stand aside with their finish gates.</summary>
    const float WaterGoalSide = 27f;
    const float FlightRadius = 0.2f;

    public static void Register(Engine engine) => engine.Scenes.Register(Name, BuildIndex, Build);

    static void Build(Scene scene)
    {
        var cameras = CourseScene.ModeScene(scene, SoundClips.EventScene());
        var mainCamera = new SceneObject("mainCamera");
        Engine.Current.Cameras.MainCamera = mainCamera.Transform;

        var failureCamera = new SceneObject("cvcFailure");
        var failure = failureCamera.Add(new VirtualCamera { Priority = ShotPriority, FollowOffset = FailureOffset, FieldOfView = 60, Near = 0.1f });
        failureCamera.SetActive(false);
        var gate = FinishGate.Build(new SceneObject("finish").Transform);
        var ball = EventBall.Build(BallLooks.All, gate, cameras.mainVirtualCamera, failure);
        FollowAcross(cameras.mainVirtualCamera, ball.Look);
        failure.LookAt = ball.BallParent;

        var goals = new List<SceneObject> { FootballGoal.Build(new SceneObject("goals").Transform) };
        var targets = new List<Transform>();
        foreach (var (name, side) in (ReadOnlySpan<(string, float)>)[("basketball", 0f), ("lighthouse", WaterGoalSide), ("halloween", WaterGoalSide)])
        {
            var (goal, target) = ShotTemplates.GoalArea("goalArea." + name);
            goal.Transform.LocalPosition = new Vector3(side, 0, FootballGoal.GoalZ);
            targets.Add(target);
            goal.SetActive(false);
            goals.Add(goal);
        }

        // The camera's body rides with the view: it fades scenery it touches and tells the water it has gone under.
        var body = new SceneObject("cameraController") { Tag = UnderwaterTransition.MainCameraTag };
        body.Add(new SphereCollider { IsTrigger = true, Radius = CameraBodyRadius });
        body.Add(new CameraController { _cameraBrain = Engine.Current.Cameras, player = ball.Look });
        var ambience = EventPlaces.Ambience(new SceneObject("ambience").Transform, body.Transform);

        CustomEventManager? manager = null;
        var screen = SpecialEventScreen.Build(() => manager?.RetryLevel());
        var shoot = new SceneObject("shootHandler").Add(new ShootHandler
        {
            splineFollower = ball.Follower,
            ballParent = ball.BallParent,
            ballCollider = ball.KickCollider,
            arrow = screen.Arrow,
            dynamicBar = screen.DynamicBar,
            dynamicBarGroup = screen.DynamicBarGroup,
            _levelEndTutorial = screen.LevelEndTutorial,
        });
        ball.Ball.shootHandler = shoot;
        Flight(ball);

        var cheer = new SceneObject("confettis");
        cheer.Transform.Position = new Vector3(0, 0, StageKit.FinishZ + FinishGate.ShootAhead);
        ParticleEmitter[] confettis = [Endings.HighScoreTower.Confetti(cheer.Transform, -1), Endings.HighScoreTower.Confetti(cheer.Transform, 1)];
        foreach (var confetti in confettis) confetti.Owner.SetActive(false);

        var supporters = Supporters.Build(cheer.Transform, new Vector3(SupportersAside, 0, SupportersAhead), -90, SupporterCount, FootballStages.HomeTeam);

        manager = new SceneObject("customEventManager").Add(new CustomEventManager
        {
            _confettis = confettis,
            _supportsAnim = supporters,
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
            _rewardedButton = screen.Ui.levelFailedScreen?.btnRetry,
        });

        var game = CourseScene.Game();
        // Stages are authored with the signs they show; late levels must not flip them.
        game.overrideGateRandomizing = true;
        DebugPanelScreen.BuildIfWanted([screen.Ui.Owner]);
    }

    /// <summary>
    /// The run camera follows the ball across the track as well as along it, a moment behind, so a ball steered to
    /// either edge stays in the view; the main game's camera keeps to the middle of its wider track.
    /// </summary>
    static void FollowAcross(VirtualCamera run, Transform look)
    {
        run.Follow = look;
        run.LookAt = look;
        if (run.Owner.Get<LockCameraX>() is { } pin) pin.Enabled = false;
        run.Damping = run.Damping with { X = SideLagSeconds };
    }

    /// <summary>The carrier becomes the body that a throw flies: kinematic while it runs, with a ball's shape to land by.</summary>
    static void Flight(EventBall.Parts ball)
    {
        var body = ball.Carrier.Add(new Rigidbody { IsKinematic = true, UseGravity = false, Constraints = BodyConstraints.FreezeRotation });
        ball.Carrier.Add(new SphereCollider { Radius = FlightRadius, Center = new Vector3(0, FlightRadius, 0) });
        ball.Carrier.Add(new Launcher
        {
            _rb = body,
            _navMeshAgent = ball.Agent,
            _ballController = ball.Ball,
            gravity = ShotTemplates.Gravity,
            stars = StarModels.Build(),
            trailParticle = ShotEffects.Trail(ball.Look),
            explosionParticle = ShotEffects.Burst(ball.Look),
        });
    }
}
