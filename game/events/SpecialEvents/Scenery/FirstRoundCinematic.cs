using System.Collections;

namespace Fandrel.Game;

/// <summary>
/// The lighthouse event's first-play introduction: the view looks out over the coast while the introduction
/// panel shows, turns down the boardwalk and sweeps in behind the ball, and the finish gate moves on. It runs once
/// an installation.
/// </summary>
public sealed class FirstRoundCinematic : Behaviour
{
    public const string PlayedKey = "lighthouse_tutorial_played";
    const float LookSeconds = 3.5f, TurnSeconds = 1f, DropSeconds = 1f, InSeconds = 1.5f;
    const float CameraY = 1.54f, GateRetake = 10f;

    /// <summary>The introduction's camera, a child of this object.</summary>
    public required VirtualCamera _camera { get; init; }

    // The manager places the finish gate for a first play before the introduction marks the play as made.
    protected override void OnStart()
    {
        if (Preferences.HasKey(PlayedKey))
        {
            Owner.SetActive(false);
            return;
        }
        Preferences.SetInt(PlayedKey, 1);
        StartRoutine(Introduction());
    }

    IEnumerator Introduction()
    {
        SuperBowlUI.instance?.LighthouseTutorial();
        yield return Wait.Seconds(LookSeconds);
        var angles = Transform.LocalEulerAngles;
        Transform.LocalRotateTo(angles with { Y = 0 }, TurnSeconds).Ease(Ease.InOutQuad).OnComplete(SweepIn);
    }

    void SweepIn()
    {
        _camera.Follow = null;
        var camera = _camera.Transform;
        camera.LocalMoveY(CameraY, DropSeconds).Ease(Ease.InOutQuad);
        camera.LocalMoveZ(0, InSeconds).Ease(Ease.InOutQuad).OnComplete(() =>
        {
            CustomEventManager.Instance?.TutorialRetake(GateRetake);
            Owner.SetActive(false);
        });
    }
}
