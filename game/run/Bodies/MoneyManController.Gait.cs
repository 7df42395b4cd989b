/*
 * Turns the empty-slot counts of both legs into a body height and one of four gaits, every gait
 * change passing through Become so that state and the animator's triggers agree.
 */
namespace Fandrel.Game;

public sealed partial class MoneyManController
{
    const int LimpGap = 6;
    const string CrawlingTrigger = "Crawling", InjuredLTrigger = "InjuredL", InjuredRTrigger = "InjuredR", WalkTrigger = "Walk";

    /// <summary>Chooses the gait from the legs and sinks the body by the coins its shorter leg lacks.</summary>
    public void CheckAnimationState()
    {
        int eL = leftLeg.GetEmptyLimbCoinCount(), eR = rightLeg.GetEmptyLimbCoinCount();
        bool left = leftLeg.isActive, right = rightLeg.isActive;
        var p = Transform.LocalPosition;
        if (!left && !right)
        {
            Transform.LocalPosition = p with { Y = posYCache };
            Crawl();
            return;
        }
        // The smaller count wins, so the fuller leg sets the height: 10 and 4 missing sink the
        // body 4 * 0.013 = 0.052, and that gap of 6 just makes it limp. Starting from posYCache
        // keeps repeated checks from adding up.
        Transform.LocalPosition = p with { Y = posYCache - Math.Min(eL, eR) * coinSize };
        if (!left) InjuredL();
        else if (!right) InjuredR();
        else if (eL - eR >= LimpGap) InjuredL();
        else if (eR - eL >= LimpGap) InjuredR();
        else Walk();
    }

    public void Walk() => Become(AnimationState.walking, WalkTrigger);

    public void Crawl() => Become(AnimationState.crawling, CrawlingTrigger);

    public void InjuredL() => Become(AnimationState.injuredL, InjuredLTrigger);

    public void InjuredR() => Become(AnimationState.injuredR, InjuredRTrigger);

    void Become(AnimationState next, string trigger)
    {
        if (state == next) return;
        state = next;
        if (animator is null) return;
        // An unconsumed trigger stays set and could later pull the animator into an outdated gait.
        foreach (var other in (string[])[CrawlingTrigger, InjuredLTrigger, InjuredRTrigger, WalkTrigger])
            if (other != trigger) animator.ResetTrigger(other);
        animator.SetTrigger(trigger);
    }
}
