using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

public sealed partial class UIController
{
    const string HighScoreRewardSource = "highscore_reward";
    const float HighScoreCharacterSeconds = 0.2f;
    const float HighScoreCharacterRise = 0.8f, HighScoreCharacterLift = 1f, HighScoreOvershoot = 6f;

    /// <summary>The "new high score" text, raised one character after another.</summary>
    public Text? txtHighScore { get; init; }

    /// <summary>Where a coin flight into the wallet starts.</summary>
    public CoinAnimator? moneyAnimator { get; init; }

    /// <summary>Raises the high-score text character by character and lowers it again, ending hidden.</summary>
    public void ShowAnimatedHighScoreText()
    {
        if (txtHighScore is not { } text) return;
        // The previous showing ended with every character hidden; without this a second record would show nothing.
        Tween.KillAll(text);
        text.ClearCharacterEffects();
        int n = text.Shown.Length;
        var all = Tween.Sequence().Target(text);
        for (int i = 0; i <= n; i++)
        {
            text.SetCharacterEffect(i, new CharacterEffect(Vector2.Zero, 0f, 0f));
            var one = Tween.Sequence()
                .Join(text.CharacterMoveY(i, HighScoreCharacterRise, HighScoreCharacterSeconds).Ease(Ease.InOutCubic))
                .Join(text.CharacterFadeTo(i, 1f, HighScoreCharacterSeconds))
                .Join(text.CharacterScaleTo(i, 1f, HighScoreCharacterSeconds).Ease(Ease.OutBack, HighScoreOvershoot))
                .Join(text.CharacterMoveY(i, HighScoreCharacterRise + HighScoreCharacterLift, HighScoreCharacterSeconds).Ease(Ease.OutBack, HighScoreOvershoot));
            all.Insert(Math.Clamp(i / (float)(n + 1), 0f, 1f), one);
        }
        all.Loops(2, LoopKind.Yoyo);
    }

    /// <summary>Flies coins from the reached line to the wallet and credits it with the line's value.</summary>
    public void CollectHighScoreReward(int amount, Vector3 worldPosition)
    {
        OnlyCollectDollarShow(worldPosition);
        AddMoney(amount, HighScoreRewardSource);
    }

    /// <summary>The coin flight from a world point to the wallet, crediting nothing.</summary>
    public void OnlyCollectDollarShow(Vector3 worldPosition)
    {
        if (moneyAnimator is null) return;
        var at = WorldToCanvasPosition(worldPosition);
        moneyAnimator.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        moneyAnimator.AnimateCoinsTo();
    }

    /// <summary>Where a world point appears on the hub's canvas, from the canvas's pivot.</summary>
    public Vector2 WorldToCanvasPosition(Vector3 position) => WorldToCanvasPosition(position, canvas, Engine.Current.Cameras.Pose);

    /// <summary>Where a world point seen by <paramref name="camera"/> appears on <paramref name="canvasRect"/>, from its pivot.</summary>
    public static Vector2 WorldToCanvasPosition(Vector3 position, UIRect? canvasRect, CameraPose camera)
    {
        var viewport = CanvasProjection.ToViewport(camera, position);
        var size = canvasRect?.Size ?? new Vector2(CanvasViewport.DesignWidth, CanvasViewport.DesignHeight);
        var pivot = canvasRect?.Pivot ?? new Vector2(0.5f, 0.5f);
        return new Vector2(viewport.X * size.X - size.X * pivot.X, viewport.Y * size.Y - size.Y * pivot.Y);
    }
}
