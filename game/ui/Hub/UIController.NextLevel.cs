using System.Numerics;

namespace Fandrel.Game;

public sealed partial class UIController
{
    const float TransitionSeconds = 1f;

    /// <summary>The panel that covers the screen between levels; at local (0, 0, 0) it covers it.</summary>
    public Transform? transitionPanel;

    /// <summary>Moves on to the next level: covers the screen after <paramref name="delay"/> seconds, then rebuilds.</summary>
    public void LoadLevel(float delay)
    {
        MoneyController.instance?.RecycleAll();
        if (transitionPanel is null)
        {
            Invoke(Covered, delay + TransitionSeconds);
            return;
        }
        transitionPanel.LocalMoveTo(Vector3.Zero, TransitionSeconds).Delay(delay).Ease(Ease.InOutSine).OnComplete(Covered);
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

    /// <summary>The home opening after a level, which uncovers the screen again.</summary>
    partial void UIRestart();
}
