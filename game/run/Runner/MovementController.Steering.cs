/*
 * Turns the drag into a clamped sideways position, then points the lead coin along the resulting
 * motion and passes its rotation to the crowd. OnFrame calls it after the forward move, and only
 * while move is set.
 */
using System.Numerics;

namespace Fandrel.Game;

public sealed partial class MovementController
{
    const float SteerFactor = 0.9f;
    const float SideLimit = 0.8f;
    const float LeadTurnShare = 0.5f;
    const float LeadBlendPerSecond = 10f;
    const float MeshSpinDegreesPerFrame = 8f;

    /// <summary>The lead coin's mesh, spun while steering.</summary>
    public Transform? originCoinMesh { get; init; }

    /// <summary>Steers sideways from this frame's drag and turns the lead coin, which the crowd follows.</summary>
    public void HorizontalMove(float deltaTime)
    {
        float drag = inputMovement.Exists() ? inputMovement.InputDeltaAsAngle().X : 0f;
        float dx = drag * deltaTime * SteerFactor;
        var local = Transform.LocalPosition;
        // With a drag of 20 and a 0.02 s frame, dx is 0.36, so a runner at 0.6 stops at 0.8.
        Transform.LocalPosition = local with { X = Math.Clamp(local.X + dx, -SideLimit, SideLimit) };
        var crowd = MoneyController.instance;
        if (dx != 0f) crowd?.ReorderCoins(false);
        if (!originCoin.Exists()) return;

        var lead = originCoin.Transform;
        var heading = new Vector3(dx * LeadTurnShare, 0f, speed * Transform.Forward.Z * deltaTime);
        // A zero heading has no direction to look along, so a standing runner keeps its lead
        // coin's rotation.
        if (heading.LengthSquared() > 0f)
            lead.Rotation = Quaternion.Lerp(lead.Rotation, Transform.LookRotation(heading, Vector3.UnitY), Math.Min(deltaTime * LeadBlendPerSecond, 1f));
        originCoinMesh?.Rotate(-MeshSpinDegreesPerFrame * lead.Up);
        crowd?.HorizontalMove(lead.Rotation);
    }
}
