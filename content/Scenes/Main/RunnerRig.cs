using System.Numerics;
using Fandrel.Content.Audio.Sounds;
using Fandrel.Content.Screens.Hub;
using Fandrel.Content.Skins;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Navigation;
using Fandrel.Platform.Physics;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Scenes.Main;

/// <summary>
/// The player of one level: a carrier moved forward along +z that keeps to the road's height, the runner on it that
/// steers sideways, the lead coin it carries, the crowd of coins around the lead coin and the total above them.
/// </summary>
public static class RunnerRig
{
    /// <summary>Height of the lead coin's centre and of the point the camera follows, in metres.</summary>
    const float CoinCentre = 0.13f;
    const float RunnerTriggerSize = 0.2f;
    /// <summary>The crowd meets gates through a narrow box at its front, so the runner's side picks the gate.</summary>
    static readonly Vector3 CrowdTriggerSize = new(0.3f, 0.4f, 0.3f);
    const float LeadCoinAcross = 0.27f, LeadCoinThickness = 0.06f, MeshThickness = 0.14f;
    const float PanelHeight = 0.42f, PanelAhead = 0.45f;
    const float PanelWidth = 0.6f, PanelTall = 0.22f;
    const float PixelsPerMetre = 400f;
    const float RollVolume = 0.35f;

    /// <summary>The template the game state instantiates for every level.</summary>
    public static Template Template() => new("player", Build);

    static SceneObject Build()
    {
        var carrier = new SceneObject("player");
        carrier.Add<ForwardMovement>();
        carrier.Add(new NavAgent());

        var runnerObject = new SceneObject("runner", carrier.Transform);
        runnerObject.Add(new BoxCollider { IsTrigger = true, Size = new(RunnerTriggerSize), Center = new(0, CoinCentre, 0) });
        runnerObject.Add(new Rigidbody { IsKinematic = true });
        var roll = runnerObject.Add(new AudioSource { Clip = SoundClips.Rolling, Loop = true, Volume = RollVolume });
        runnerObject.Add<InputMovement>();

        var navPoint = new SceneObject("mainNavAgent", runnerObject.Transform);
        navPoint.Transform.LocalPosition = new Vector3(0, CoinCentre, 0);

        var (leadCoin, leadMesh) = LeadCoin(runnerObject.Transform);

        var crowdObject = new SceneObject("crowd", runnerObject.Transform);
        crowdObject.Add(new BoxCollider { IsTrigger = true, Size = CrowdTriggerSize, Center = new(0, CrowdTriggerSize.Y / 2, 0) });
        var pivot = new SceneObject("newCoinPoint", crowdObject.Transform);
        var (panel, total) = TotalPanel(runnerObject.Transform);
        crowdObject.Add(new MoneyController { newCoinPoint = pivot.Transform, totalPanel = panel, txtTotal = total, upgradeParticles = Sparkle(runnerObject.Transform) });

        runnerObject.Add(new MovementController
        {
            sourceRoll = roll,
            mainNavAgent = navPoint.Transform,
            originCoin = leadCoin,
            originCoinMesh = leadMesh,
        });
        return carrier;
    }

    /// <summary>The coin at the heart of the crowd, which the rings turn with; it stays behind where the run stops.</summary>
    static (Coin Coin, Transform Mesh) LeadCoin(Transform runner)
    {
        var template = SkinController.instance?.GetCurrentSkin.coinPrefabs[2] ?? ClassicSkin.Build().coinPrefabs[2];
        var coin = template.Instantiate(runner);
        coin.Owner.Name = "originCoin";
        coin.Owner.Tag = SceneObject.Untagged;
        coin.Owner.Layer = Layers.Default;
        coin.Transform.LocalPosition = Vector3.Zero;
        coin.follow.startOnAwake = false;
        if (coin.Get<NavAgent>() is { } agent) agent.Enabled = true;
        if (coin.Get<BoxCollider>() is { } box) box.Enabled = false;
        coin.follow.mesh.LocalScale = new Vector3(LeadCoinAcross, LeadCoinAcross, LeadCoinThickness / MeshThickness);
        return (coin, coin.follow.mesh);
    }

    /// <summary>A puff of gold sparks where a bought starting coin joins the crowd.</summary>
    static ParticleEmitter Sparkle(Transform runner)
    {
        var o = new SceneObject("upgradeParticles", runner);
        return o.Add(new ParticleEmitter
        {
            Duration = 0.4f,
            Bursts = [(0f, 18)],
            Lifetime = new(0.35f, 0.6f),
            Speed = new(0.8f, 1.8f),
            Size = new(0.04f, 0.09f),
            Gravity = 2.5f,
            Shape = EmitterShape.Hemisphere,
            Radius = 0.08f,
            StartColor = Palette.GoldHighlight,
            EndColor = Palette.Gold.WithAlpha(0),
        });
    }

    /// <summary>The run's total, a pill riding above the front of the crowd and facing the camera.</summary>
    static (SceneObject Panel, Text Total) TotalPanel(Transform runner)
    {
        var pill = Kit.Pill("totalPanel", "", ButtonKind.Secondary, PanelWidth * PixelsPerMetre, PanelTall * PixelsPerMetre).At(Anchor.Centre);
        var label = pill.Part<Text>("label");
        var holder = Kit.ScreenCanvas("txtTotalCanvas", 0, pill);
        var canvas = holder.Get<Canvas>()!;
        canvas.Mode = CanvasMode.World;
        canvas.Rect.Size = new Vector2(PanelWidth, PanelTall) * PixelsPerMetre;
        holder.Transform.SetParent(runner, false);
        holder.Transform.LocalPosition = new Vector3(0, PanelHeight, PanelAhead);
        holder.Transform.LocalEulerAngles = new Vector3(CameraRig.PitchDegrees, 0, 0);
        holder.Transform.LocalScale = new Vector3(1 / PixelsPerMetre);
        label.Owner.Name = "txtTotal";
        RunMoneyBar.Dress(pill);
        return (holder, label);
    }
}
