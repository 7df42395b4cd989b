using System.Collections;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The endless up-and-down bob of a stage cell's picture.</summary>
public sealed class SuperBowlPicture : Behaviour
{
    public UIRect? image { get; init; }

    /// <summary>The anchored heights the picture bobs between.</summary>
    public float minY { get; init; }
    public float maxy { get; init; }

    /// <summary>Seconds for each half of the bob.</summary>
    public float speed { get; init; } = 1f;

    Routine? moving;

    /// <summary>Starts the bob; a bob already under way gives way to it, so the picture never fights itself.</summary>
    public void StartMove()
    {
        StopRoutine(moving);
        image?.Transform.KillTweens();
        moving = StartRoutine(Move());
    }

    IEnumerator Move()
    {
        while (image is not null)
        {
            image.AnchorMoveY(minY, speed).Ease(Ease.Linear)
                .OnComplete(() => image.AnchorMoveY(maxy, speed).Ease(Ease.Linear));
            yield return Wait.Seconds(speed * 2);
        }
    }
}
