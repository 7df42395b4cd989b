/*
 * Listens to money and upgrade events from start to destruction and answers them in two separate
 * ways. A change of the coin value spawns floating texts by the bar, punched by thresholds in
 * cents, with a shout for large sums in English. A passed gate or a starting-coin upgrade goes to
 * Flash, which completes the previous flash's tweens before it starts new ones on the inside
 * image, the arrow and, going up, the bar.
 */
using System.Globalization;
using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The run's money bar: every change of the total floats a gain or loss above it, a large one with a shout, and
/// gates that raise or lower the total flash an arrow up or down.
/// </summary>
public sealed class TotalBar : Behaviour
{
    /// <summary>
    /// Upper bounds in cents, each inclusive: 100 gives no punch, 101 to 500 the small one, 501 to
    /// 1000 the medium one, 1001 upwards the large one.
    /// </summary>
    const float NoPunchCents = 100, SmallPunchCents = 500, MediumPunchCents = 1000;
    const float SmallPunch = 0.1f, MediumPunch = 0.25f, LargePunch = 0.4f;
    const float PunchSeconds = 1f, ShoutSeconds = 1f;
    const float TextLift = 90f, ShoutLift = 220f, ShoutScale = 1.1f;
    const float BarPunch = 0.1f, BarPunchSeconds = 0.25f;
    const float InsideFadeSeconds = 0.1f, InsideHoldSeconds = 0.2f;
    const float ArrowSeconds = 0.2f, ArrowTravel = 30f, DownDegrees = 180f;

    public Image? imgInside;
    public Sprite? Green, Red;
    public Image? Arrow;
    public Template<FloatingText>? floatingTxtPositive, floatingTxtNegative;

    public readonly IReadOnlyList<string> possitiveTexts = ["BIG!", "HUGE!", "RICH!", "WOW!"];
    public readonly IReadOnlyList<string> negativeTexts = ["OOPS!", "CRASH!", "PLUNGED!", "SINKING!", "GOING DIP!"];

    /// <summary>The bar belongs to a challenge level, whose view faces the other way.</summary>
    public bool isBonusLevel;

    static readonly Color UpColor = new(0, 1, 0, 1), DownColor = new(1, 0, 0, 1);

    protected override void OnStart()
    {
        // These events belong to types, not to this bar, so they hold its handlers until OnDestroy
        // removes the same three.
        MoneyController.OnGatePassed += OnGatePassed;
        MoneyController.CoinsValueChanged += OnCoinsValueChanged;
        UpgradeButton.Upgraded += OnUpgraded;
    }

    protected override void OnDestroy()
    {
        MoneyController.OnGatePassed -= OnGatePassed;
        MoneyController.CoinsValueChanged -= OnCoinsValueChanged;
        UpgradeButton.Upgraded -= OnUpgraded;
    }

    void OnCoinsValueChanged(int change, string reason)
    {
        if (change == 0) return;
        string dollars = (change / 100f).ToString("0.##", CultureInfo.InvariantCulture);
        if (change < 0) GenerateFloatingText(change, floatingTxtNegative, string.Format(CultureInfo.InvariantCulture, "{1}{0}", dollars, "$"));
        else GenerateFloatingText(change, floatingTxtPositive, string.Format(CultureInfo.InvariantCulture, "+{1}{0}", dollars, "$"));
    }

    void GenerateFloatingText(int amount, Template<FloatingText>? template, string text)
    {
        if (template is null) return;
        int size = Math.Abs(amount);
        float punch = size <= NoPunchCents ? 0f : size <= SmallPunchCents ? SmallPunch : size <= MediumPunchCents ? MediumPunch : LargePunch;
        // Same bound as the large punch, so shouts begin at 1001 cents; the shout words exist in
        // English alone.
        if (size > MediumPunchCents && Localizations.lang == Language.en)
        {
            var shouts = amount > 0 ? possitiveTexts : negativeTexts;
            Shout(template, shouts[Engine.Current.Decoration.Range(0, shouts.Count)], LargePunch);
        }
        var floating = Spawn(template, new Vector3(-1, 1, 1), TextLift, text);
        var scale = floating.Transform.LocalScale;
        // The punch multiplies the current scale, so the mirrored x grows outwards too: 0.4 on
        // (-1, 1, 1) punches by (-0.4, 0.4, 0.4).
        floating.Transform.PunchScale(punch * scale, PunchSeconds, 1, 1);
    }

    void Shout(Template<FloatingText> template, string shout, float punch)
    {
        var floating = Spawn(template, new Vector3(-ShoutScale, ShoutScale, ShoutScale), ShoutLift, shout);
        floating.Transform.ScaleTo((1 + punch) * floating.Transform.LocalScale, ShoutSeconds).Ease(Ease.InOutSine);
    }

    FloatingText Spawn(Template<FloatingText> template, Vector3 scale, float lift, string text)
    {
        // Made a sibling of the bar, so the bar's local position fits it and the bar's own punch
        // doesn't scale the text.
        var floating = template.Instantiate(Transform.Parent);
        floating.Transform.LocalScale = scale;
        floating.Transform.LocalPosition = Transform.LocalPosition + new Vector3(0, lift, 0);
        floating.Set(text);
        if (isBonusLevel) floating.Transform.Rotation = Euler.ToRotation(new Vector3(0, 180, 0));
        return floating;
    }

    void OnGatePassed(int sign)
    {
        if (sign > 0) Flash(up: true);
        else if (sign < 0) Flash(up: false);
    }

    void OnUpgraded(UpgradeType type)
    {
        if (type == UpgradeType.startingCoin) Flash(up: true);
    }

    void Flash(bool up)
    {
        if (!Owner.ActiveInHierarchy) return;
        if (up)
        {
            // Completing the running punch first brings the bar to its end scale; one cut off
            // midway would leave the next to start from a distorted size.
            Transform.KillTweens(complete: true);
            Transform.PunchScale(new Vector3(BarPunch), BarPunchSeconds, 1, 1).Ease(Ease.InOutSine);
        }
        // Must come before alpha and position are set below, since completing a tween writes its
        // end values.
        if (imgInside is not null) Tween.KillAll(imgInside, complete: true);
        if (Arrow is not null)
        {
            Tween.KillAll(Arrow, complete: true);
            Tween.KillAll(Arrow.Owner.Rect(), complete: true);
        }

        if (imgInside is not null)
        {
            imgInside.Alpha = 0;
            imgInside.Sprite = up ? Green : Red;
            imgInside.FadeTo(1f, InsideFadeSeconds);
            // Timed from the same moment as the fade-in: full at 0.1 seconds, fading from 0.2,
            // gone at 0.3.
            imgInside.FadeTo(0f, InsideFadeSeconds).Delay(InsideHoldSeconds);
        }
        if (Arrow is null) return;
        Arrow.Color = up ? UpColor : DownColor;
        Arrow.Transform.LocalRotation = Euler.ToRotation(new Vector3(0, 0, up ? 0 : DownDegrees));
        Arrow.Alpha = 0;
        var rect = Arrow.Owner.Rect();
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = up ? -ArrowTravel : ArrowTravel };
        rect.AnchorMoveY(up ? ArrowTravel : -ArrowTravel, ArrowSeconds).Ease(Ease.InOutSine);
        // Two yoyo loops fade in and out over 0.4 seconds; the move takes 0.2, so the arrow fades
        // out standing at its end point.
        Arrow.FadeTo(1f, ArrowSeconds).Ease(Ease.InOutSine).Loops(2, LoopKind.Yoyo);
    }
}
