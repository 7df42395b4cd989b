using System.Globalization;
using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>
/// A raising ramp: when the remote switch has it on, it stands raised behind subtraction gates until the runner
/// touches its button, then lowers into a road; with it off, the level keeps its normal gates and coins.
/// </summary>
public sealed class RampHandler : Behaviour
{
    const float ButtonPressSeconds = 0.1f;
    const float GateTextDelaySeconds = 0.3f;

    /// <summary>The ramp of the loaded level, if it has one.</summary>
    public static RampHandler? instance;

    /// <summary>The level's walkable surface, rebuilt around the ramp; the level's baker when none is set.</summary>
    public NavigationBake? navigationBake { get; init; }

    // A ramp placed from the catalogue cannot name the baker its level makes, so it takes the level's.
    NavigationBake? Baker => navigationBake.Exists() ? navigationBake : NavigationBake.instance;

    /// <summary>Seconds the ramp takes to open.</summary>
    public float rampOpenTime = 0.4f;

    /// <summary>The ramp's button and trigger.</summary>
    public required Transform openRamp { get; init; }

    /// <summary>The ramp's subtraction gates.</summary>
    public List<Gate> gates { get; init; } = [];

    /// <summary>Hidden when the ramp is off.</summary>
    public List<SceneObject> disabledObjects { get; init; } = [];

    /// <summary>Hidden once the ramp's gate texts are set.</summary>
    public List<Gate> disabledGates { get; init; } = [];

    /// <summary>Dollars shown on <see cref="gates"/>, index for index.</summary>
    public List<float> listOfGateNumbers { get; init; } = [];

    /// <summary>The level's normal gates, hidden when the ramp is on.</summary>
    public List<SceneObject> originalGates { get; init; } = [];

    /// <summary>Gates shown only when the ramp is on.</summary>
    public List<SceneObject> originalGatesForRampLevel { get; init; } = [];

    /// <summary>World height of the pressed ramp button.</summary>
    public float openRampBtnMinY { get; init; }

    /// <summary>Shown in place of <see cref="gates"/> when the ramp is on.</summary>
    public SceneObject? gateSetForRamp { get; init; }

    /// <summary>Local rotation of the open ramp.</summary>
    public Vector3 endEulerAngle = new(-90f, 0f, 90f);

    /// <summary>Local rotation of the raised ramp.</summary>
    public Vector3 startEulerAngle = new(-66.747f, 0f, 90f);

    /// <summary>Shown when the ramp is off.</summary>
    public List<SceneObject> coins { get; init; } = [];

    /// <summary>The remote switch has the ramp on.</summary>
    public bool rampIsActive;

    /// <summary>Hidden when the button is not shown.</summary>
    public List<SceneObject> arrows { get; init; } = [];

    /// <summary>The ramp has opened.</summary>
    public bool notAgain;

    protected override void OnCreate()
    {
        instance = this;
        rampIsActive = RemoteConfig.GetInstance().GetBool("raising_platform_active", false);
        if (rampIsActive)
        {
            foreach (var o in originalGates) o.Hide();
            foreach (var o in originalGatesForRampLevel) o.Show();
            foreach (var gate in gates)
            {
                gate.sign = Sign.subtract;
                gate.Owner.Show();
                gate.Transform.Parent?.Owner.Show();
            }
        }
        else
        {
            openRamp.Owner.Hide();
            foreach (var o in originalGates) o.Show();
            foreach (var o in originalGatesForRampLevel) o.Hide();
            foreach (var o in coins) o.Show();
        }
        Baker?.BuildNavMesh();
    }

    protected override void OnStart()
    {
        if (!rampIsActive)
        {
            Owner.Hide();
            gateSetForRamp?.Hide();
            foreach (var o in disabledObjects) o.Hide();
            return;
        }
        if (!RemoteConfig.GetInstance().GetBool("raising_platform_with_button", false))
        {
            if (openRamp.Owner.Get<MeshRenderer>() is { } look) look.Enabled = false;
            foreach (var o in arrows) o.Hide();
        }
        openRamp.SetParent(null, true);
        Transform.LocalRotateTo(endEulerAngle, 0f).Ease(Ease.Linear).OnComplete(StandRaised);
    }

    // The surface is baked with the ramp lowered, so the road over it is walkable once it opens.
    void StandRaised()
    {
        if (gateSetForRamp.Exists())
        {
            gateSetForRamp.Transform.SetParent(null, true);
            gateSetForRamp.Show();
            foreach (var gate in gates) gate.Owner.Hide();
        }
        openRamp.Owner.Hide();
        Baker?.BuildNavMesh();
        Transform.LocalRotateTo(startEulerAngle, 0f).Ease(Ease.Linear);
        Invoke(SetGatesTxt, GateTextDelaySeconds);
    }

    /// <summary>Shows the button and writes the ramp gates' prices, as subtractions that no longer count.</summary>
    public void SetGatesTxt()
    {
        openRamp.Owner.Show();
        for (int i = 0; i < gates.Count; i++)
        {
            var gate = gates[i];
            gate.sign = Sign.subtract;
            if (gate.Owner.Get<BoxCollider>() is { } box) box.Enabled = false;
            if (gate.texts.Count > 0 && i < listOfGateNumbers.Count)
                gate.texts[0].Value = "-$" + listOfGateNumbers[i].ToString(CultureInfo.InvariantCulture);
        }
        foreach (var gate in disabledGates) gate.Owner.Hide();
    }

    /// <summary>The runner touched the button: it sinks and the ramp lowers, once a level.</summary>
    public void Open()
    {
        if (notAgain) return;
        notAgain = true;
        openRamp.MoveY(openRampBtnMinY, ButtonPressSeconds).Ease(Ease.Linear).OnComplete(() => AudioManager.instance?.PlayRampSound());
        Transform.LocalRotateTo(endEulerAngle, rampOpenTime).Ease(Ease.Linear).OnComplete(() => Haptics.Play(HapticPulse.Medium));
    }

    // The button and the ramp's gate set were lifted out of the level; they leave with it.
    protected override void OnDestroy()
    {
        if (openRamp.Exists() && openRamp.Parent is null) openRamp.Owner.Destroy();
        if (gateSetForRamp.Exists() && gateSetForRamp.Transform.Parent is null) gateSetForRamp.Destroy();
    }
}
