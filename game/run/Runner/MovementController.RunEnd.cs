using System.Collections;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

public sealed partial class MovementController
{
    const float StopSeconds = 2f;
    const float EndScreenDelaySeconds = 1f;

    Coin? releasedOriginCoin;

    /// <summary>The lead coin carried by the runner; released when the run stops.</summary>
    public Coin? originCoin;

    /// <summary>The point the main camera follows; new crowd coins appear here.</summary>
    public required Transform mainNavAgent { get; init; }

    /// <summary>Forward speed in world units a second; 0 until the run starts.</summary>
    public float speed;

    /// <summary>Sideways steering is on.</summary>
    public bool move;

    /// <summary>Set when the failed screen opens; crowd coins then reach the finish in silence.</summary>
    public bool notSoundPlayCoin1;

    /// <summary>Ends the run, won or lost. Once the lead coin has gone, a further stop only silences the runner.</summary>
    public void Stop(bool isWin)
    {
        Silence();
        if (!ReleaseOriginCoin()) return;
        Tween.To(() => speed, v => speed = v, 0f, StopSeconds).Target(this);
        move = false;
        if (isWin) MoneyController.instance?.totalPanel?.Hide();
        StartRoutine(isWin ? ShowEnd() : ShowFail());
    }

    void Silence()
    {
        if (Get<Collider>() is { } own) own.Enabled = false;
        AudioManager.instance?.StopRoll();
    }

    bool ReleaseOriginCoin()
    {
        if (!originCoin.Exists()) return false;
        originCoin.Transform.SetParent(null, true);
        releasedOriginCoin = originCoin;
        originCoin = null;
        return true;
    }

    IEnumerator ShowEnd()
    {
        yield return Wait.Seconds(EndScreenDelaySeconds);
        UIController.instance?.ShowLevelCompleted();
    }

    IEnumerator ShowFail()
    {
        yield return Wait.Seconds(EndScreenDelaySeconds);
        notSoundPlayCoin1 = true;
        UIController.instance?.ShowLevelFailed();
    }

    // The released lead coin lies loose in the scene; it leaves with its level.
    protected override void OnDestroy()
    {
        GameManager.GameStarted -= OnGameStarted;
        if (releasedOriginCoin.Exists()) releasedOriginCoin.Owner.Destroy();
    }
}
