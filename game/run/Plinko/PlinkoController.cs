using System.Globalization;
using System.Numerics;
using Fandrel.Platform.Physics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The plinko board at the end of a plinko level: the run's coins are stacked in a holder that follows the finger
/// sideways and drops them one by one through the pins into multiplier slots. It also shows the run's total while
/// the run goes on.
/// </summary>
public sealed partial class PlinkoController : Behaviour
{
    /// <summary>Layer of every coin on the board.</summary>
    public const int BoardLayer = 7;

    /// <summary>Layer of the surface the finger's ray is cast against.</summary>
    public const string TouchLayer = "PlinkoTouchCheck";

    const int PlinkoEnding = 0;
    const int BoardCapacity = 70, CapacityBeforeStart = 40;
    const float DefaultDropSeconds = 0.05f;
    const float TouchRayLength = 50f;
    const float StackSeconds = 1f, StackJumpPower = 1f;
    const float StackedGravityScale = 0.75f, ThrownGravityScale = 0.4f;
    const float ActivateDelaySeconds = 0.4f;
    static readonly Vector3 CameraOffset = new(0.7f, -0.25f, -4.59f);

    /// <summary>The board of the loaded level.</summary>
    public static PlinkoController? instance;

    /// <summary>The coin holder above the board.</summary>
    public required Transform plinkoTop { get; init; }

    /// <summary>The stack inside the holder; stacked coins are its children.</summary>
    public required Transform plinkoTopInside { get; init; }

    /// <summary>A falling coin below this height has finished.</summary>
    public required Transform plinkoBottom { get; init; }

    /// <summary>Where the camera frames the board from.</summary>
    public required Transform plinkoCam { get; init; }

    /// <summary>Switched off for a second by <see cref="DisableForSecond"/>.</summary>
    public SceneObject? plinkoHolder { get; init; }

    /// <summary>Given to a coin's colliders once it has entered a slot.</summary>
    public PhysicsMaterial? slidePhysics { get; init; }

    /// <summary>The run total written on the board.</summary>
    public Text? txtTotal;

    /// <summary>Coins still to drop, bottom of the stack first.</summary>
    public readonly List<Follow> coinList = [];

    /// <summary>Every coin taken onto the board.</summary>
    public readonly List<Coin> coinListTemp = [];

    public int amountToDrop;
    public int maxCoinsToDrop = CapacityBeforeStart;
    public float topOfCoins;
    public bool activated;
    public float dropCD = DefaultDropSeconds;
    public float dropElapsed;

    protected override void OnCreate()
    {
        instance = this;
        if (!GameManager.EndingUnlocked) Owner.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        if (GameManager.ending_ab != PlinkoEnding) Owner.SetActive(false);
        maxCoinsToDrop = BoardCapacity;
        plinkoCam.Position = Transform.Position + CameraOffset;
    }

    /// <summary>Takes one crowd coin into the holder's stack; the board activates once the whole crowd has arrived.</summary>
    public void AddToPlinko2(Follow coin)
    {
        coin.mesh.LocalEulerAngles = coin.MeshInitialEuler;
        coin.Transform.SetParent(plinkoTopInside, true);
        float height = coin.Height;
        coin.Transform.LocalJump(new Vector3(0f, topOfCoins, 0f), StackJumpPower, 1, StackSeconds).Ease(Ease.InOutSine);
        topOfCoins += height;
        coin.Transform.RotateTo(plinkoTop.EulerAngles, StackSeconds).Ease(Ease.InOutSine);
        PutOnBoard(coin, StackedGravityScale);

        if (amountToDrop < maxCoinsToDrop)
        {
            amountToDrop++;
            coinList.Add(coin);
            if (coin.Owner.Get<Coin>() is { } taken) coinListTemp.Add(taken);
            if (MoneyController.instance is { } crowd && crowd.TotalSingleCoins == amountToDrop) Activate();
        }
        else if (amountToDrop == maxCoinsToDrop)
        {
            Activate();
        }
    }

    /// <summary>Throws one coin loosely above the holder without activating the board.</summary>
    public void AddToPlinko(Follow coin)
    {
        var target = plinkoTop.Position + new Vector3(Dice.Range(-1f, 1f), Dice.Range(1f, 1.4f), 0f);
        coin.Transform.Jump(target, StackJumpPower, 1, StackSeconds).Ease(Ease.InOutSine);
        coin.Transform.RotateTo(plinkoTop.EulerAngles, StackSeconds).Ease(Ease.InOutSine);
        PutOnBoard(coin, ThrownGravityScale);
        if (amountToDrop >= maxCoinsToDrop) return;
        amountToDrop++;
        coinList.Add(coin);
        if (coin.Owner.Get<Coin>() is { } taken) coinListTemp.Add(taken);
    }

    static void PutOnBoard(Follow coin, float gravityScale)
    {
        foreach (var collider in coin.Owner.GetAllInChildren<Collider>(true))
        {
            collider.Owner.Layer = BoardLayer;
            collider.IsTrigger = false;
        }
        coin.Owner.Layer = BoardLayer;
        if (coin.rb is { } body)
        {
            body.Mass = 1f;
            // Turning within the board lets a coin tip off a pin it lands on flat; turning out of it would leave the board.
            body.Constraints = BodyConstraints.FreezePositionZ | BodyConstraints.FreezeRotationX | BodyConstraints.FreezeRotationY;
        }
        if (coin.Owner.Get<CustomGravity>() is { } gravity)
        {
            gravity.UseGravity = true;
            gravity.gravityScale = gravityScale;
        }
    }

    /// <summary>Activates the board 0.4 s later.</summary>
    public void Activate() => Invoke(ActivateDelayed, ActivateDelaySeconds);

    void ActivateDelayed()
    {
        StartRoutine(FallCheck());
        activated = true;
    }

    protected override void OnFrame()
    {
        if (activated && Input.PointerHeld)
        {
            FollowFinger();
            if (dropElapsed <= 0f)
            {
                dropElapsed = dropCD;
                DropNext();
            }
        }
        dropElapsed -= Time.Delta;
    }

    void FollowFinger()
    {
        var ray = Engine.Current.Cameras.Pose.RayThrough(Input.PointerPosition);
        if (!Physics.Raycast(ray, out var hit, TouchRayLength, Layers.Mask(TouchLayer))) return;
        var at = plinkoTop.Position;
        plinkoTop.Position = new Vector3(hit.Point.X, at.Y, at.Z);
    }

    /// <summary>Writes a total in cents on the board as dollars, with at most two decimals and none when whole.</summary>
    public void SetPlinkoTotal(int total)
    {
        if (txtTotal is not null)
            txtTotal.Value = string.Format(CultureInfo.InvariantCulture, "{1}{0:0.##}", total / 100f, "$");
    }

    /// <summary>Switches the holder object off for a second.</summary>
    public void DisableForSecond()
    {
        if (plinkoHolder is not { } holder) return;
        holder.SetActive(false);
        Invoke(() => holder.SetActive(true), 1f);
    }
}
