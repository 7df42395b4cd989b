using System.Numerics;
using Fandrel.Content.Events.Kit;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Navigation;
using Fandrel.Platform.Physics;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Scenes.SuperBowl;

/// <summary>
/// The event ball. The carrier runs forward and keeps to the ground; under it the ball steers across the track and
/// touches what it meets through one volume per event; under that the visible ball turns towards the steering,
/// its parent spins and pulses with the money, and the model holds one look per event. Football's kick carries the
/// visible ball along the stage's path, with a collider and a body of its own for the goal and the posts.
/// </summary>
static class EventBall
{
    const float StartZ = -4f, BallHeight = 0.2f;
    const float TouchSize = 0.3f, KickSize = 0.3f;
    const float TextPosHeight = 0.3f, PanelWidth = 0.9f, PanelTall = 0.25f, PixelsPerMetre = 300f;
    /// <summary>The ball puts its money label this far above its text point at every change; the label's canvas waits there.</summary>
    const float LabelLift = 0.25f;
    const float FollowHeight = 0.35f;
    const float KickSpeed = 14f;

    public sealed record Parts(
        SceneObject Carrier, BallController Ball, NavAgent Agent, Transform Look, IReadOnlyList<SceneObject> Looks,
        IReadOnlyList<Collider> Colliders, SplineFollower Follower, BoxCollider KickCollider, Transform BallParent);

    /// <summary>Builds the ball with one model per event, cameras to follow it by and a failure camera.</summary>
    public static Parts Build(IReadOnlyList<Func<Transform, SceneObject>> looks, FinishGate.Parts gate, VirtualCamera run, VirtualCamera failure)
    {
        var carrier = new SceneObject("player");
        carrier.Transform.Position = new Vector3(0, 0, StartZ);
        carrier.Add<ForwardMovement>();
        var agent = carrier.Add(new NavAgent());

        var steer = new SceneObject("ballController", carrier.Transform);
        steer.Add(new Rigidbody { IsKinematic = true });
        steer.Add<InputMovement>();
        var colliders = looks.Select(_ => (Collider)steer.Add(new BoxCollider
        {
            IsTrigger = true,
            Size = new(TouchSize, TouchSize, TouchSize),
            Center = new(0, BallHeight, 0),
            Enabled = false,
        })).ToList();

        var ball = new SceneObject("ball", steer.Transform) { Tag = BallController.BallTag };
        ball.Transform.LocalPosition = new Vector3(0, BallHeight, 0);
        var kickBody = ball.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        var kick = ball.Add(new BoxCollider { IsTrigger = false, Size = new(KickSize, KickSize, KickSize), Enabled = false });
        var follower = ball.Add(new SplineFollower { Speed = KickSpeed, Enabled = false });

        var parent = new SceneObject("balParent", ball.Transform);
        var mesh = new SceneObject("mesh", parent.Transform);
        var models = looks.Select(look =>
        {
            var model = look(mesh.Transform);
            model.SetActive(false);
            return model;
        }).ToList();

        var textPos = new SceneObject("textPos", steer.Transform);
        textPos.Transform.LocalPosition = new Vector3(0, TextPosHeight, 0);
        // A bare label, as the ball hides and fades it on its own.
        var labelObject = Kit.Display("txtTotal", "$10.00", TypeSize.Heading, Palette.TextOutline, PanelWidth * PixelsPerMetre, Palette.GreenLight).At(Anchor.Centre);
        var label = labelObject.Get<Text>()!;
        var canvas = Kit.WorldCanvas("totalCanvas", steer.Transform, PanelWidth, PanelTall, PixelsPerMetre, labelObject);
        canvas.Transform.LocalPosition = new Vector3(0, TextPosHeight + LabelLift, 0);
        canvas.Transform.LocalEulerAngles = new Vector3(Main.CameraRig.PitchDegrees, 0, 0);

        var flies = new SceneObject("flies", parent.Transform).Add(new ParticleEmitter
        {
            Looping = true,
            Lifetime = new(0.4f, 0.7f),
            Speed = new(0.3f, 0.6f),
            Size = new(0.03f, 0.05f),
            StartColor = Palette.GoldHighlight,
            EndColor = Palette.Gold.WithAlpha(0),
        });

        var look = new SceneObject("lookPoint", steer.Transform);
        look.Transform.LocalPosition = new Vector3(0, FollowHeight, 0);
        failure.Follow = parent.Transform;
        var controller = steer.Add(new BallController
        {
            ball = ball.Transform,
            mesh = mesh.Transform,
            textPos = textPos.Transform,
            splineFollower = follower,
            ballRigid = kickBody,
            ballCollider = kick,
            txtTotal = label,
            flies = flies,
            cvcInGame = run,
            cvcFailure = failure,
            balParent = parent.Transform,
            needAndDolar = gate.NeedLabels,
            middle = gate.Middle,
        });
        return new Parts(carrier, controller, agent, look.Transform, models, colliders, follower, kick, parent.Transform);
    }
}
