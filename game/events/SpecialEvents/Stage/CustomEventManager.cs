using Dovetta.Pellora;
using Fandrel.Platform.Navigation;
using Fandrel.Platform.Physics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The special-event scene's manager: it takes the current event, themes the scene, builds the stage the hub chose
/// and wires it to the ball, the aim and the finish gate; once the shot is decided it plays the completion or the
/// failure, and its rewarded retry starts the stage again with more money.
/// </summary>
public sealed partial class CustomEventManager : Singleton<CustomEventManager>
{
    const string ExtraDollarsKey = "extraDollarsSuperBowl";
    const string TargetMoveTimeKey = "target_move_time", OfferAmountKey = "challenge_offer_amount";
    const string TutorialPlayedKey = "lighthouse_tutorial_played";
    const float DefaultTargetMoveTime = 1f;
    const int DefaultOfferDollars = 10, CentsPerDollar = 100;
    const int Football = 0, Basketball = 1, Lighthouse = 2, Halloween = 3;
    const int LastStage = 5;
    const int BasketSoundSlot = 30;
    /// <summary>The lighthouse and halloween finish gates stand this far aside, in local x.</summary>
    const float WaterGateSide = 27f, TutorialGateSide = 10f;
    const float WaterNeedPanelScale = 0.3f, WaterNeedPanelLift = 5f;
    const string LevelIdKey = "level id: ", FailTypeKey = "fail type: ";

    /// <summary>Extra start money of the next special-event try, in cents.</summary>
    public static int ExtraDollars { get => Preferences.GetInt(ExtraDollarsKey, 0); set => Preferences.SetInt(ExtraDollarsKey, value); }

    /// <summary>The stage being played.</summary>
    public SuperBowlLevel? currentEventLevelScript;

    /// <summary>The decided outcome of the shot.</summary>
    public bool isWin;

    /// <summary>The shot has been decided; it is decided once a stage.</summary>
    public bool notAgainFinishControl;

    /// <summary>The completion or the failure has begun; it begins once a stage, however often the outcome is asked for.</summary>
    public bool outcomeRun { get; private set; }

    public required IReadOnlyList<CustomEventData> _customGameEventDataArray { get; init; }
    public required IReadOnlyList<CustomEventLevelData> _customGameEventLevelDataArray { get; init; }
    public NavAgent? _ballNavMeshAgent { get; init; }

    /// <summary>The finish gate: the shoot area with the need-dollar labels.</summary>
    public Transform? _superBowlGate { get; init; }
    public IReadOnlyList<ParticleEmitter> _confettis { get; init; } = [];
    public Animator? _supportsAnim { get; init; }

    /// <summary>The failed screen's retry button.</summary>
    public Button? _rewardedButton { get; set; }

    /// <summary>The ball's look of each event, by event index.</summary>
    public IReadOnlyList<SceneObject> _balls { get; init; } = [];

    /// <summary>The goal of each event, by event index.</summary>
    public IReadOnlyList<SceneObject> _goalArea { get; init; } = [];
    public Transform? needDollarPanel { get; init; }

    /// <summary>The shot targets of events 1, 2 and 3 (index = event - 1).</summary>
    public IReadOnlyList<Transform> _goalTargetPoints { get; init; } = [];

    /// <summary>The ball's collider of each event, by event index.</summary>
    public IReadOnlyList<Collider> _ballColliders { get; init; } = [];

    /// <summary>The final launch's apex heights of events 1 and 3 (index = event - 1).</summary>
    public IReadOnlyList<int> _levelendHeights { get; init; } = [];

    public int _currentEventIndex;

    /// <summary>The record of the event being played.</summary>
    public CustomEventData _currentGameEventData { get; private set; } = null!;
    public CustomEventLevelData _currentGameEventLevelData { get; private set; } = null!;

    /// <summary>The night of the lighthouse and halloween events.</summary>
    public LightHouseAmbientController? lightHouseAmbientController { get; init; }

    /// <summary>Half period of the bobbing chests of the lighthouse and halloween stages.</summary>
    public float targetMoveTime = DefaultTargetMoveTime;

    /// <summary>The stage being played, 0 to 5.</summary>
    public int Stage { get; private set; }

    static RemoteConfig Remote => RemoteConfig.GetInstance();

    protected override void OnCreate()
    {
        base.OnCreate();
        TakeEvent(RemoteHandler.currentEventIndex);
        // The screen names the stage as it starts, which may be before the stage is built.
        Stage = ClampStage(GameManager.CurrentSuperBowlLevelNumber);
    }

    protected override void OnStart() => LoadEvent();

    protected override void OnDestroy()
    {
        // A post's shake switches the cameras' following off until it ends; leaving mid-shake must not keep it off.
        Engine.Current.Cameras.Following = true;
    }

    public int GetEventIndex() => _currentEventIndex;

    public float GetEventStarScale() => _currentGameEventData.starModelScale;

    void TakeEvent(int index)
    {
        _currentEventIndex = Math.Clamp(index, 0, _customGameEventDataArray.Count - 1);
        _currentGameEventData = _customGameEventDataArray[_currentEventIndex];
        _currentGameEventLevelData = _customGameEventLevelDataArray[_currentEventIndex];
    }

    /// <summary>The scene's start: the event, its stage, its looks and its reports.</summary>
    public void LoadEvent()
    {
        RemoteHandler.notAgainPopUpSuperBowl = true;
        LoadEventIndex();
        GiveFloatingTexts(_currentGameEventData.customEventBasketFloatingTextStrings);
        var stageId = Params.New().Set(LevelIdKey, Stage);
        if (_currentEventIndex is Lighthouse or Halloween && lightHouseAmbientController is { } ambience)
        {
            ambience.Enabled = true;
            if (_currentEventIndex == Lighthouse) ambience.SetAmbiance();
            else ambience.SetHalloweenAmbiance();
        }
        if (_currentEventIndex == Basketball)
        {
            Pellora.Event("moneyball_level_started", GameManager.Level + 1, stageId, "");
            if (_goalTargetPoints.Count > 0 && BallController.instance.Exists()) BallController.instance.shootTargetPoint = _goalTargetPoints[0];
        }
        else if (_currentEventIndex is Lighthouse or Halloween)
        {
            if (_goalTargetPoints.Count >= _currentEventIndex && BallController.instance.Exists()) BallController.instance.shootTargetPoint = _goalTargetPoints[_currentEventIndex - 1];
            Pellora.Event(_currentEventIndex == Lighthouse ? "lighthouse_level_started" : "halloween_level_started", GameManager.Level + 1, stageId, "");
            _supportsAnim?.Owner.Hide();
        }
        ShowAt(_balls, _currentEventIndex);
        ShowAt(_goalArea, _currentEventIndex);
        if (_ballNavMeshAgent is not null) _ballNavMeshAgent.BaseOffset = _currentGameEventData.navMeshBaseOffset;
        GiveStarPictures(_currentGameEventData.eventStarEmptySprite, _currentGameEventData.eventStarFilledSprite);
        AudioManager.instance?.ChangeEventSound(BasketSoundSlot, _currentGameEventData.basketSound);
    }

    static void ShowAt(IReadOnlyList<SceneObject> list, int index)
    {
        if (index < list.Count) list[index].Show();
    }

    /// <summary>Takes the current event and builds the stage the hub chose.</summary>
    public void LoadEventIndex()
    {
        TakeEvent(RemoteHandler.currentEventIndex);
        if (_currentEventIndex == Football)
        {
            if (RemoteHandler.instance.Exists()) RemoteHandler.instance.isSuperBowlLevel = true;
            AnalyticsExtension.LogRVWatched("superbowl_level_started");
        }
        // The chests of the stage read the bobbing time as they are made, so it is read before the stage is built.
        if (_currentEventIndex is Lighthouse or Halloween) targetMoveTime = Remote.GetFloat(TargetMoveTimeKey, DefaultTargetMoveTime);
        SpawnLevel(GameManager.CurrentSuperBowlLevelNumber);
    }

    int ClampStage(int stage) => Math.Clamp(stage, 0, _currentGameEventLevelData.levelPrefabs.Count - 1);

    /// <summary>Shows the goal of the current event.</summary>
    public void ActivateLevelEnd() => ShowAt(_goalArea, _currentEventIndex);

    /// <summary>Builds a stage of the current event and wires it to the ball, the aim and the finish gate.</summary>
    public void SpawnLevel(int stage)
    {
        Stage = ClampStage(stage);
        for (int i = 0; i < _ballColliders.Count; i++) _ballColliders[i].Enabled = i == _currentEventIndex;
        var root = SceneObject.Instantiate(_currentGameEventLevelData.levelPrefabs[Stage]);
        currentEventLevelScript = root.Get<SuperBowlLevel>();
        if (currentEventLevelScript is null) return;
        if (BallController.instance.Exists())
        {
            BallController.instance.currentNeedDollar = currentEventLevelScript.needDollar;
            // A stage's shooting camera rides behind the ball from the finish to the goal.
            currentEventLevelScript.shootCvc?.Owner.Get<ShootingCamera>()?.SetTarget(BallController.instance.balParent);
        }
        if (!ShootHandler.instance.Exists()) return;
        var shoot = ShootHandler.instance;
        shoot.waypointManager = currentEventLevelScript.waypointManager;
        shoot.path = currentEventLevelScript.path;
        if (shoot.splineFollower is not null) shoot.splineFollower.Path = currentEventLevelScript.path?.Owner.Get<SplinePath>();
        if (_superBowlGate is null) return;
        var p = _superBowlGate.LocalPosition;
        _superBowlGate.LocalPosition = p with { Z = currentEventLevelScript.gatePosX };
        if (_currentEventIndex is not (Lighthouse or Halloween)) return;
        _superBowlGate.LocalPosition += new System.Numerics.Vector3(WaterGateSide, 0, 0);
        if (_currentEventIndex == Lighthouse && Stage == 0 && !Preferences.HasKey(TutorialPlayedKey)) TutorialRetake(TutorialGateSide);
        _superBowlGate.LocalPosition += new System.Numerics.Vector3(0, currentEventLevelScript.gatePosY, 0);
        if (needDollarPanel is not null)
        {
            needDollarPanel.LocalScale = new System.Numerics.Vector3(WaterNeedPanelScale);
            needDollarPanel.LocalPosition += new System.Numerics.Vector3(0, WaterNeedPanelLift, 0);
        }
    }

    /// <summary>Moves the finish gate aside along its local x at once.</summary>
    public void TutorialRetake(float distance)
    {
        if (_superBowlGate is not null) _superBowlGate.LocalPosition += new System.Numerics.Vector3(distance, 0, 0);
    }

    /// <summary>The lighthouse ball reached its shoot position: the spotlight goes out.</summary>
    public void OnLevelEnd() => lightHouseAmbientController?.StopSpotLight();

    /// <summary>The praise words shown at a basket.</summary>
    partial void GiveFloatingTexts(IReadOnlyList<string> texts);

    /// <summary>The star panel's pictures.</summary>
    partial void GiveStarPictures(Sprite empty, Sprite filled);
}
