/*
 * Turns the run total into a wealth tier and shows that tier on the girl and her bar. The
 * currentTotal setter stores the new level, calls Rise or Drop if the tier changed, then ShowTier.
 * These methods index by level, so it must be set first.
 */
namespace Fandrel.Game;

public sealed partial class GirlController
{
    /// <summary>
    /// From is an inclusive lower bound and must rise from row to row, because TierOf scans from
    /// the top. FullAt is the total that fills the bar; 0 keeps it full.
    /// </summary>
    static readonly (int From, int Model, string Title, Color Colour, float FullAt)[] Tiers =
    [
        (int.MinValue, 0, "HOMELESS", new(1f, 0f, 0f, 1f), 10_000f),
        (10_000, 0, "POOR", new(1f, 0f, 0f, 1f), 100_000f),
        (100_000, 1, "ORDINARY", new(1f, 0.64705884f, 0f, 1f), 1_000_000f),
        (1_000_000, 1, "WEALTHY", new(0.6509804f, 0.81960785f, 0.24313726f, 1f), 100_000_000f),
        (100_000_000, 2, "RICH", new(0f, 1f, 0f, 1f), 0f),
    ];

    /// <summary>The wealth tier of a total in cents, 0 to 4; a debt counts as the poorest.</summary>
    public static int TierOf(int total)
    {
        for (int tier = Tiers.Length - 1; tier > 0; tier--)
            if (total >= Tiers[tier].From) return tier;
        return 0;
    }

    void ShowTier()
    {
        var tier = Tiers[level];
        // The fraction counts from zero: 100,000 enters tier 2 at 0.1, and a debt shows an empty
        // bar.
        if (img is not null) img.FillAmount = tier.FullAt > 0 ? Math.Clamp(_currentTotal / tier.FullAt, 0f, 1f) : 1f;
        if (txTitle is not null)
        {
            txTitle.Value = tier.Title;
            txTitle.Color = tier.Colour;
        }
    }

    void Rise()
    {
        collectShine?.Play();
        // Comes before the override and trigger because it replaces animator with the new model's.
        ChangeModel();
        if (animator is null) return;
        animator.Override = animationOverridesPerLevel[level];
        animator.SetTrigger(JumpTrigger);
    }

    void Drop()
    {
        thumbsDown?.Play();
        ChangeModel();
        if (animator is null) return;
        animator.Override = animationOverridesPerLevel[level];
        animator.SetTrigger(AngryTrigger);
    }

    void ChangeModel()
    {
        var next = girls[Tiers[level].Model];
        if (girlObject.Exists() && girlObject != next) girlObject.SetActive(false);
        next.SetActive(true);
        girlObject = next;
        animator = next.GetInChildren<Animator>(true);
    }
}
