/*
 * Changes levels behind a cover: LoadLevel recycles the money and schedules Covered, which reopens
 * the home screen, hides the level-completed screen and last asks GameManager for the next level.
 */
using System.Numerics;

namespace Fandrel.Game;

public sealed partial class UIController
{
    const float CoverSeconds = 1f;

    /// <summary>Moves on to the next level: covers the screen after <paramref name="delay"/> seconds, then rebuilds.</summary>
    public void LoadLevel(float delay)
    {
        MoneyController.instance?.RecycleAll();
        if (transition is null)
        {
            // Keeps the timing of the covered path: a delay of 2 still reaches Covered after 3
            // seconds.
            Invoke(Covered, delay + CoverSeconds);
            return;
        }
        transition.LocalMoveTo(Vector3.Zero, CoverSeconds).Delay(delay).Ease(Ease.InOutSine).OnComplete(Covered);
    }

    void Covered()
    {
        UIRestart();
        if (levelCompletedScreen.Exists())
        {
            levelCompletedScreen.Owner.Hide();
            if (levelCompletedScreen.layout is not null) levelCompletedScreen.layout.Alpha = 0;
        }
        GameManager.instance?.NextLevel();
    }
}
