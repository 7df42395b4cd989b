/*
 * Counts the baskets of a run, shows each as a star flying to the HUD, and stores the result once
 * the stage is completed. Basket raises _totalBasketCount and hands the new count to FlyStar,
 * which uses it later to place and fill the star. CheckStarCount measures the same count against
 * the stage's basket total, so it must run after the last basket is counted, and once per
 * completion because each call adds one.
 */
using System.Collections;
using System.Numerics;
using Dovetta.Pellora;

namespace Fandrel.Game;

public sealed partial class Launcher
{
    const float StarWaitSeconds = 0.3f;
    const float PanelGrowSeconds = 0.2f, PanelPunch = 0.1f, PanelPunchSeconds = 0.1f;
    const int PanelPunchVibrato = 10;
    const float StarGrowSeconds = 0.1f, StarFlySeconds = 0.3f, StarSettleSeconds = 0.2f, StarShrinkSeconds = 0.7f;
    const float StarSpinFrom = 180f, StarSpinTo = 3600f, StarSpinSeconds = 3f;
    const float StarFlyY = 0.2f, StarFlyZ = 3f, StarSettleY = 0.18f, StarRowY = 0.75f;
    const float StarRowStep = 0.2f, StarRowStart = -0.6f;

    /// <summary>The stars a stage shows: one stands for a fifth of its baskets.</summary>
    public const int StarsPerStage = 5;

    /// <summary>Counts a basket: the goal basket is not counted; any other sounds and flies a star into the HUD.</summary>
    public void Basket(bool isLevelEndBasket)
    {
        if (isLevelEndBasket) return;
        AudioManager.instance?.BasketballSwoosh();
        _totalBasketCount += 1;
        StartRoutine(FlyStar((int)_totalBasketCount));
    }

    IEnumerator FlyStar(int count)
    {
        yield return Wait.Seconds(StarWaitSeconds);
        var panel = SuperBowlUI.instance?._eventStarPanelController;
        if (panel is not null)
        {
            panel.Owner.Show();
            var t = panel.Transform;
            Tween.Sequence().Target(t)
                .Append(t.ScaleTo(1, PanelGrowSeconds))
                .Append(t.PunchScale(new Vector3(PanelPunch), PanelPunchSeconds, PanelPunchVibrato, 1));
        }
        // Event indices start at 1 and the list at 0, so event 2 takes stars[1]; without a manager
        // the index is -1 and the panel fills with no flight.
        int index = (CustomEventManager.Instance?.GetEventIndex() ?? 0) - 1;
        if (index < 0 || index >= stars.Count)
        {
            panel?.FillStar(count);
            yield break;
        }
        var star = stars[index];
        star.Owner.Show();
        star.Position = Transform.Position;
        star.LocalScale = Vector3.Zero;
        star.ScaleTo(CustomEventManager.Instance?.GetEventStarScale() ?? 1f, StarGrowSeconds);
        star.LocalMoveX(0, StarFlySeconds);
        star.LocalMoveY(StarFlyY, StarFlySeconds);
        Tween.Value(StarSpinFrom, StarSpinTo, StarSpinSeconds, v =>
        {
            var e = star.LocalEulerAngles;
            star.LocalEulerAngles = new Vector3(e.X, MathF.Round(v), e.Z);
        }).Ease(Ease.InOutSine).Target(star);
        // The depth move paces the flight: its end starts the settling, whose end starts the move
        // into the row. There count 1 lands at X -0.4, 3 at 0 and 5 at 0.4, and the panel fills
        // while the star is still shrinking.
        star.LocalMoveZ(StarFlyZ, StarFlySeconds).OnComplete(() =>
            star.LocalMoveY(StarSettleY, StarSettleSeconds).OnComplete(() =>
            {
                star.LocalMoveX(count * StarRowStep + StarRowStart, StarSettleSeconds);
                star.LocalMoveY(StarRowY, StarSettleSeconds).OnComplete(() => panel?.FillStar(count));
                star.ScaleTo(0, StarShrinkSeconds).OnComplete(star.Owner.Hide);
            }));
    }

    /// <summary>The stage is completed: stores its completion and its best basket ratio, and reports the stars.</summary>
    public void CheckStarCount()
    {
        int stage = EventStage.Stage;
        string eventName = EventStage.EventName;
        int available = CustomEventManager.Instance?.currentEventLevelScript?.totalBasketCount ?? 0;
        // The count is a float, so 4 of 8 baskets gives 0.5; a stage without baskets gives 0
        // instead of dividing by zero.
        float ratio = available > 0 ? _totalBasketCount / available : 0f;
        string bestKey = EventStage.BestRatioKey(eventName, stage), countKey = EventStage.CompletionCountKey(eventName, stage);
        float best = Preferences.GetFloat(bestKey, 0f);
        int count = Preferences.GetInt(countKey, 0) + 1;
        Preferences.SetInt(countKey, count);
        // The reported star count is not rounded: 4 of 8 baskets is sent as 2.5.
        Pellora.Event("user_star", GameManager.Level + 1, Params.New()
            .Set("level id: ", stage)
            .Set("user play count: ", count)
            .Set("star count: ", available > 0 ? (double)_totalBasketCount * StarsPerStage / available : 0d), "");
        // The stored best only rises, and a first ratio of 0 writes no key.
        if (best < ratio) Preferences.SetFloat(bestKey, ratio);
    }
}
