using System.Collections;
using System.Numerics;
using Dovetta.Pellora;

namespace Fandrel.Game;

public sealed partial class HighScoreController
{
    const float StackSeconds = 0.4f;
    const float ThinnedClimbFrom = 100f;
    const float ThinningStartSeconds = 1.5f, ThinningSeconds = 1.5f;

    /// <summary>Stacks one crowd coin behind the mover, touching the one before it.</summary>
    public void Add(Coin coin)
    {
        var follow = coin.follow;
        follow.mesh.LocalEulerAngles = follow.MeshInitialEuler;
        coin.Transform.SetParent(HighScoreMover, true);
        coin.Transform.SetAsLastSibling();
        coin.Transform.LocalRotation = Quaternion.Identity;
        coin.Owner.Tag = StackedCoinTag;
        LocalZ += PrevHeight * 0.5f + follow.Height * 0.5f;
        coin.Transform.LocalMoveTo(new Vector3(0f, 0f, -LocalZ), StackSeconds).Ease(Ease.InOutSine);
        PrevHeight = follow.Height;
    }

    /// <summary>Starts the climb by <paramref name="amount"/> units; the climb's end calls <see cref="Finish"/>.</summary>
    public void Move(float amount)
    {
        moveAmount = amount;
        if (GameManager.ending_ab == HighScoreEnding && CameraManager.instance?.camHighScore is { } camera) camera.Owner.SetActive(true);
        HighScoreMover.MoveZ(amount, animation_speed_value).Relative().Ease(Ease.InOutCubic).OnComplete(Finish).Target(this);
        moving = true;
        direction = 1;
        if (amount > ThinnedClimbFrom) StartRoutine(ThinEffects());
    }

    IEnumerator ThinEffects()
    {
        yield return Wait.Seconds(ThinningStartSeconds);
        AnimationsActive = false;
        yield return Wait.Seconds(ThinningSeconds);
        AnimationsActive = true;
    }

    /// <summary>End of the climb: the reached line pays and blinks, then the record is celebrated or shown.</summary>
    public void Finish()
    {
        moving = false;
        // The idle ending carries the mover without lines: there the climb only stops.
        if (GameManager.ending_ab != HighScoreEnding || highScoreLines.Count == 0) return;
        // A climb that entered no line still ends on line 0, where the mover started.
        finalEnteredLine ??= highScoreLines.FirstOrDefault(l => l.value == 0) ?? highScoreLines[0];
        var line = finalEnteredLine;
        line.Blink(() => AfterBlink(line.value));
    }

    void AfterBlink(int value)
    {
        if (GameManager.HighScore < value)
        {
            AnalyticsExtension.LogRVWatched("higscore_update");
            GameManager.HighScore = value;
            CelebrateHighScore();
        }
        else
        {
            StartRoutine(ShowHighScore());
        }
        Pellora.Event("HighScore", GameManager.levelNumberForEvent, new Params().Set("currentHighScore", value), "");
    }
}
