/*
 * Brings the character from the finish into the idle area, then lets the joystick move it.
 * MoveToIdlePoint starts a timed routine that fills the money stack, turns the character towards
 * the stop point, opens the doors, places it in the current zone and hooks up the joystick. Its
 * last step sets isMoving, and until then OnPhysicsStep does nothing. From there each physics step
 * writes velocity and rotation to the rigidbody, while pointer presses only switch the walk
 * animation. SendPlayTimeEvents measures from idleStartTime, so it belongs after the routine has
 * finished.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.Physics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The character that walks the idle area after the finish, carrying its money stack, steered by the joystick.</summary>
public sealed partial class IdlePlayerController : Behaviour
{
    const float DefaultSpeed = 200f, TurnDegreesPerSecond = 750f;
    const float MoneyPerCent = 10f;
    const float EntryWaitSeconds = 5f, TurnSeconds = 0.5f, WalkInSeconds = 0.5f;
    const float DoorSeconds = 0.5f, DoorCloseSeconds = 0.1f, DoorDegrees = 90f;
    const float TutorialSeconds = 3f, SettleSeconds = 1f, StartedScale = 1.5f;
    const float StillDirection = 0.00001f;
    const string TutorialKey = "fourth_zone_tutorial";
    const string WalkParameter = "walk", SpeedParameter = "speed";

    /// <summary>The character of the loaded level.</summary>
    public static IdlePlayerController? instance;

    public float speed = DefaultSpeed;
    public float rotationSpeed = TurnDegreesPerSecond;
    public Joystick? variableJoystick;
    public List<SceneObject> characterList { get; init; } = [];
    public bool isMoving;
    public Animator? animationController { get; init; }
    public Transform? playerStopPoint { get; init; }
    public SceneObject? idleCam { get; init; }
    public MoneyStacker? moneyStacker;
    public SceneObject? idleArea { get; init; }
    public Transform? doorLeft { get; init; }
    public Transform? doorRight { get; init; }

    /// <summary>Game time at which steering began, in seconds.</summary>
    public float idleStartTime;

    public Rigidbody? playerRigidbody;

    static RemoteHandler? Holder => RemoteHandler.instance.Exists() ? RemoteHandler.instance : null;

    protected override void OnCreate()
    {
        instance = this;
        if (Holder is { isCharacterUpgradeActive: true } holder)
        {
            speed = holder.GetMoveSpeed();
            SetAnimationSpeed();
        }
        else
        {
            speed = RemoteConfig.GetInstance().GetInt("idle_levelend_character_speed", (int)DefaultSpeed);
        }
        rotationSpeed = TurnDegreesPerSecond;
        playerRigidbody = Get<Rigidbody>();
    }

    protected override void OnStart()
    {
        if (Holder is { } holder) ChangeCharacter(holder.CurrentCharacterID);
    }

    protected override void OnDestroy()
    {
        // The handlers are added only at the end of the walk, when this field is filled; left on
        // the joystick they would keep calling a destroyed character.
        if (variableJoystick is not null)
        {
            variableJoystick.PointerDown.Remove(OnPointerDown);
            variableJoystick.PointerUp.Remove(OnPointerUp);
        }
        if (instance == this) instance = null;
    }

    /// <summary>Shows the model of character <paramref name="id"/> only.</summary>
    public void ChangeCharacter(int id)
    {
        for (int i = 0; i < characterList.Count; i++) characterList[i].SetActive(i == id);
    }

    public void SetAnimationSpeed()
    {
        // Speed 200 sets the parameter to 1 and an upgraded speed of 300 to 1.5, so the animation
        // follows the movement.
        if (Holder is { } holder) animationController?.SetFloat(SpeedParameter, holder.GetMoveSpeed() / DefaultSpeed);
    }

    public void MoveToIdlePoint() => StartRoutine(MoveToTheIdlePointCoroutine());

    /// <summary>The walk into the area at the finish, after which the player steers.</summary>
    public IEnumerator MoveToTheIdlePointCoroutine()
    {
        var stack = moneyStacker;
        if (stack is not null)
        {
            // A total of 25 becomes 250 idle money. The product is taken in double and clamped, so
            // a huge total cannot overflow the int.
            long money = (long)((MoneyController.instance?.currentTotal ?? 0) * (double)MoneyPerCent);
            int carried = (int)Math.Clamp(money, 0, int.MaxValue);
            stack.totalMoney = stack.totalMoneyGained = carried;
            // The gained total is capped along with the carried one, so money above the limit is
            // not reported as gain.
            if (carried >= stack.moneyLimit) stack.totalMoney = stack.totalMoneyGained = stack.moneyLimit;
        }
        yield return Wait.Seconds(EntryWaitSeconds);

        animationController?.SetBool(WalkParameter, true);
        if (playerStopPoint is not null)
        {
            var to = playerStopPoint.Position - Transform.Position;
            to.Y = 0;
            // Yaw 0 faces +Z, so a target straight along +X gives 90 degrees; a target at the
            // character's own spot has no direction and is skipped.
            if (to.LengthSquared() > 1e-8f) Transform.RotateTo(new Vector3(0, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0), TurnSeconds);
        }
        idleArea?.SetActive(true);
        stack?.MoneySpendRatio();
        yield return Wait.Seconds(WalkInSeconds);

        animationController?.SetBool(WalkParameter, false);
        var area = IdleAreaController.instance;
        area?.ActivateZoneCam(true);
        area?.CloseHighScore();
        doorLeft?.LocalRotateTo(new Vector3(0, -DoorDegrees, 0), DoorSeconds);
        doorRight?.LocalRotateTo(new Vector3(0, DoorDegrees, 0), DoorSeconds);
        if (area is { isFourthZoneActive: true } && !Preferences.HasKey(TutorialKey))
        {
            area.ShowTutorial();
            Preferences.SetInt(TutorialKey, 1);
            yield return Wait.Seconds(TutorialSeconds);
        }
        yield return Wait.Seconds(SettleSeconds);

        Transform.LocalScale = new Vector3(StartedScale);
        if (area?.GetZoneStartPoint() is { } start) Transform.Position = start.Position;
        area?.ActivateZoneCam(false);
        idleCam?.SetActive(true);
        yield return Wait.Seconds(SettleSeconds);

        int level = GameManager.Level + 1;
        Pellora.Event("Idlelevel_started", level, Params.New().Set("idle level  ", area?.GetIdleLevel() ?? 0), "");
        Pellora.Event("idle_cash_amount", level, Params.New().Set("amount  ", stack?.totalMoney ?? 0), "");
        // Taken after the waits, so the walk in, 7.5 seconds or 10.5 with the introduction, does
        // not count as play.
        idleStartTime = Time.Now;
        doorLeft?.LocalRotateTo(Vector3.Zero, DoorCloseSeconds);
        doorRight?.LocalRotateTo(Vector3.Zero, DoorCloseSeconds);
        animationController?.SetBool(WalkParameter, false);
        var hub = UIController.instance;
        hub?.OpenIdleLevelEndPanel();
        if (stack is not null) hub?.SetLevelEndMoney(stack.totalMoney, stack.moneyLimit);
        variableJoystick = hub?.variableJoystick;
        if (variableJoystick is not null)
        {
            variableJoystick.PointerDown.Add(OnPointerDown);
            variableJoystick.PointerUp.Add(OnPointerUp);
        }
        isMoving = true;
    }

    protected override void OnPhysicsStep()
    {
        if (!isMoving || playerRigidbody is null) return;
        var stick = variableJoystick?.Direction ?? Vector2.Zero;
        var direction = new Vector3(stick.X, 0, stick.Y);
        // Normalising drops how far the stick is pushed, so a slight push gives full speed. A
        // near-zero one becomes exactly zero, since normalising a zero vector yields NaN.
        direction = direction.Length() <= StillDirection ? Vector3.Zero : Vector3.Normalize(direction);
        // Written even when the stick is at rest, which is what stops the character. Speed 200
        // with a step of 0.02 seconds gives a velocity of 4.
        playerRigidbody.Velocity = direction * speed * Time.Delta;
        if (direction == Vector3.Zero) return;
        // Turned through its body: writing the transform would put the body back where it is drawn, a step behind.
        playerRigidbody.Rotation = RotateTowards(playerRigidbody.Rotation, LookRotation(direction), rotationSpeed * Time.Delta);
    }

    public void OnPointerDown() => animationController?.SetBool(WalkParameter, true);

    public void OnPointerUp() => animationController?.SetBool(WalkParameter, false);

    static Quaternion LookRotation(Vector3 forward) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));

    static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        // A quaternion and its negative are the same turn, so the sign is dropped to measure the
        // shorter way; the clamp keeps a rounding error above 1 from making Acos return NaN.
        float dot = Math.Clamp(MathF.Abs(Quaternion.Dot(from, to)), 0f, 1f);
        float angle = 2f * MathF.Acos(dot) * 180f / MathF.PI;
        if (angle <= maxDegrees || angle < 1e-4f) return to;
        // At 750 degrees a second and a step of 0.02 seconds the limit is 15, so a target 90
        // degrees away is approached by a sixth of the way.
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>Reports how long the area was played and how much money came and went.</summary>
    public void SendPlayTimeEvents()
    {
        int level = GameManager.Level + 1;
        // Invariant formatting keeps the decimal separator a dot whatever the device's language.
        string seconds = string.Format(CultureInfo.InvariantCulture, "{0:0.00}", Time.Now - idleStartTime);
        Pellora.Event("idlelevel_duration", level, Params.New().Set("time  ", seconds), "");
        Pellora.Event("idle_total_gain", level, Params.New().Set("gain  ", moneyStacker?.totalMoneyGained ?? 0), "");
        Pellora.Event("idle_total_spend", level, Params.New().Set("spend  ", moneyStacker?.totalMoneySpent ?? 0), "");
    }
}
