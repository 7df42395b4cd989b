using System.Collections;
using System.Numerics;

namespace Fandrel.Game;

public sealed partial class HighScoreController
{
    const float RecordPunch = 0.08f, RecordPunchSeconds = 1f;
    const float LevelCompletedDelaySeconds = 3f;
    const float FlyOverPauseSeconds = 0.5f;
    const float FlyUpSeconds = 1f, FlyUpHoldSeconds = 1.5f;
    const float GlideBackSeconds = 2f, GlideBackHoldSeconds = 1f;
    const float ShowEndWaitSeconds = 3f;

    /// <summary>A new record: the text, claps, confetti on the reached line, which becomes the red best-score line.</summary>
    public void CelebrateHighScore()
    {
        UIController.instance?.ShowAnimatedHighScoreText();
        AudioManager.instance?.Claps();
        var line = finalEnteredLine;
        if (line is not null && highScoreConfettiContainer is not null) highScoreConfettiContainer.Position = line.Transform.Position;
        highestScoreLine?.Reset(true);
        if (line is not null)
        {
            line.Transform.PunchScale(new Vector3(RecordPunch), RecordPunchSeconds, 1, 1f).Ease(Ease.InOutSine).Loops(-1);
            line.Reset(false);
        }
        foreach (var confetti in highScoreConfettis) confetti.Play();
        ShowEndHighScore();
    }

    /// <summary>The level-complete flow, 3 s after a record.</summary>
    public void ShowEndHighScore() => Invoke(ShowLevelCompleted, LevelCompletedDelaySeconds);

    /// <summary>No record: the camera flies up to the standing best score and glides back.</summary>
    public IEnumerator ShowHighScore()
    {
        moveAmount = highestScoreLinePos - HighScoreCameraTarget.Position.Z;
        yield return Wait.Seconds(FlyOverPauseSeconds);
        moving = true;
        direction = 1;
        HighScoreCameraTarget.MoveZ(highestScoreLinePos, FlyUpSeconds).Ease(Ease.InOutQuint).OnComplete(StopMoving).Target(this);
        yield return Wait.Seconds(FlyUpHoldSeconds);
        yield return GlideBack();
    }

    /// <summary>An alternative close: a pause, then the glide back by the last distance.</summary>
    public IEnumerator ShowEnd()
    {
        yield return Wait.Seconds(ShowEndWaitSeconds);
        yield return GlideBack();
    }

    IEnumerator GlideBack()
    {
        moving = true;
        direction = -1;
        HighScoreCameraTarget.MoveZ(-moveAmount, GlideBackSeconds).Relative().Ease(Ease.InOutQuint).OnComplete(StopMoving).Target(this);
        yield return Wait.Seconds(GlideBackHoldSeconds);
        ShowLevelCompleted();
    }

    void StopMoving() => moving = false;

    static void ShowLevelCompleted() => UIController.instance?.ShowLevelCompleted();
}
