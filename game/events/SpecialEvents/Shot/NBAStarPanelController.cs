using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The HUD's row of stars, one for each basket of the stage, filled as baskets are scored.</summary>
public sealed class NBAStarPanelController : Behaviour
{
    const float FillSeconds = 0.2f, GrowSeconds = 0.4f, Grown = 1.2f, EndStarsDelaySeconds = 0.5f;

    public IReadOnlyList<Image> starsToFill { get; init; } = [];
    public IReadOnlyList<Image> emptyStars { get; init; } = [];

    public void SetEventStars(Sprite? filled, Sprite? empty)
    {
        foreach (var star in emptyStars) star.Sprite = empty;
        foreach (var star in starsToFill) star.Sprite = filled;
    }

    /// <summary>
    /// Fills the star of the <paramref name="count"/>th basket, then shows off the row and puts it away. A count
    /// beyond the row fills its last star.
    /// </summary>
    public void FillStar(float count)
    {
        if (starsToFill.Count == 0) return;
        int index = Math.Clamp((int)MathF.Round(count, MidpointRounding.ToEven) - 1, 0, starsToFill.Count - 1);
        var t = Transform;
        starsToFill[index].FillTo(1, FillSeconds).OnComplete(() =>
            t.ScaleTo(Grown, GrowSeconds).OnComplete(() =>
                t.ScaleTo(0, GrowSeconds).OnComplete(Owner.Hide)));
    }

    /// <summary>Shows off the row at a stage's end; a row that was never shown, as in football, stays away.</summary>
    public void ShowLevelEndStars() => Transform.ScaleTo(Grown, GrowSeconds).Delay(EndStarsDelaySeconds);

    public void CloseLevelEndStars() => Transform.ScaleTo(0, GrowSeconds);
}
