/*
 * Checks how the money bar over the crowd reacts when the total changes: floating amounts, an
 * arrow that flashes by direction, and the fading of both. DressedBar builds the bar on a world
 * canvas, and the tests change the total through the crowd of a RunScene instead of calling the
 * bar. They must step the host after dressing the bar and again after the change before reading
 * the result. The last test runs a FloatingText without any bar.
 */
using System.Numerics;
using Fandrel.Content.Screens.Hub;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;
using Fandrel.Tests.Run;

namespace Fandrel.Tests.Ui;

public sealed class MoneyBarTests
{
    static TotalBar DressedBar()
    {
        var pill = Kit.Pill("totalPanel", "", ButtonKind.Secondary, 240, 88).At(Anchor.Centre);
        var holder = Kit.ScreenCanvas("txtTotalCanvas", 0, pill);
        holder.Get<Canvas>()!.Mode = CanvasMode.World;
        return RunMoneyBar.Dress(pill);
    }

    /// <summary>
    /// Floating texts hang beside the bar under its parent, so the search starts one level up.
    /// </summary>
    static List<FloatingText> Floating(TotalBar bar) => bar.Transform.Parent!.Owner.GetAllInChildren<FloatingText>();

    /// <summary>
    /// Amounts are in cents. Exactly 100 floats without a punch and 101 is punched; 1001 adds a
    /// shout, in English but not in Chinese. The word shout is a marker that raises the expected
    /// count, not the text to be shown.
    /// </summary>
    public static TheoryData<int, Language, string[], bool> Changes => new()
    {
        { 100, Language.en, ["+$1"], false },
        { 101, Language.en, ["+$1.01"], true },
        { 1001, Language.en, ["+$10.01", "shout"], true },
        { 1001, Language.cn, ["+$10.01"], true },
        { -50, Language.en, ["$-0.5"], false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_the_total_floats_its_dollars_above_the_bar_punched_by_its_size(int cents, Language language, string[] texts, bool punched)
    {
        using var run = new RunScene(level: 3);
        // The translation table is process-wide, so the finally block puts English back even when
        // an assertion fails.
        Localizations.FillTranslatedData([], [], language);
        try
        {
            FloatsAndFades(run, cents, texts, punched);
        }
        finally
        {
            Localizations.FillTranslatedData([], [], Language.en);
        }
    }

    static void FloatsAndFades(RunScene run, int cents, string[] texts, bool punched)
    {
        run.CrowdOf(50, 50);
        var bar = DressedBar();
        run.host.Step();
        // Subtract takes a positive amount, so the sign of a negative change is turned round.
        if (cents > 0) run.Crowd.Sum(cents, GateCurrency.cent);
        else run.Crowd.Subtract(-cents, GateCurrency.cent);
        run.host.Step();

        var shown = Floating(bar).Select(f => f.txtGUI!.Value).ToList();
        Assert.Equal(texts.Length, shown.Count);
        Assert.Contains(texts[0], shown);
        // Which shout appears is not fixed, so any entry of the bar's own list will do.
        if (texts.Length > 1) Assert.Contains(shown, s => bar.possitiveTexts.Contains(s));
        var amount = Floating(bar).Single(f => f.txtGUI!.Value == texts[0]);
        // The punch is a passing swell, so the largest height over 30 steps is kept; 1.02 leaves a
        // little room above the resting scale of 1.
        float largest = 0;
        for (int i = 0; i < 30; i++)
        {
            largest = MathF.Max(largest, amount.Transform.LocalScale.Y);
            run.host.Step();
        }
        Assert.Equal(punched, largest > 1.02f);
        // The text is mirrored in X, and the ratio of -1 must hold whatever the punch did to its
        // size.
        Assert.Equal(-1f, amount.Transform.LocalScale.X / amount.Transform.LocalScale.Y, 3);
        run.host.Run(3);
        Assert.Empty(Floating(bar));
    }

    [Fact]
    public void A_gate_that_raises_the_total_flashes_the_arrow_green_and_one_that_lowers_it_red_pointing_down()
    {
        using var run = new RunScene(level: 3);
        run.CrowdOf(50, 50, 50);
        var bar = DressedBar();
        run.host.Step();

        run.Crowd.Sum(25, GateCurrency.cent);
        run.host.Run(0.1);
        // The expected colour borrows the arrow's current alpha, so this compares the hue alone;
        // the strength of the flash is checked separately.
        Assert.Equal(new Color(0, 1, 0, bar.Arrow!.Color.A), bar.Arrow.Color);
        Assert.True(bar.Arrow.Alpha > 0.2f);
        Assert.Equal(0f, Euler.FromRotation(bar.Arrow.Transform.LocalRotation).Z, 1);

        run.Crowd.Subtract(25, GateCurrency.cent);
        run.host.Run(0.1);
        Assert.Equal(new Color(1, 0, 0, bar.Arrow.Color.A), bar.Arrow.Color);
        // The same arrow is turned half round for a loss; a gain leaves it at 0 degrees.
        Assert.Equal(180f, Euler.FromRotation(bar.Arrow.Transform.LocalRotation).Z, 1);
        run.host.Run(1);
        Assert.Equal(0f, bar.Arrow.Alpha, 2);
        Assert.Equal(0f, bar.imgInside!.Alpha, 2);
    }

    [Fact]
    public void A_floating_text_in_the_world_rises_a_unit_turned_to_the_camera_and_fades_before_it_goes()
    {
        using var run = new RunScene(level: 3);
        var canvas = Kit.ScreenCanvas("floatingTxt", 0, Kit.Label("+$5", 200, 80));
        canvas.Get<Canvas>()!.Mode = CanvasMode.World;
        canvas.Transform.LocalScale = new Vector3(0.01f);
        // Placed off to the side as well as ahead, so facing the camera takes a real turn.
        canvas.Transform.Position = run.host.Engine!.Cameras.Pose.Position + new Vector3(2, 0, 10);
        var start = canvas.Transform.Position;
        var floating = canvas.Add(new FloatingText { txt = canvas.GetInChildren<Text>() });

        // At 1.2 s the text has risen its unit and faded out but still exists, which shows that
        // the fade ends before the removal.
        run.host.Run(1.2);
        Assert.Equal(start.Y + 1, canvas.Transform.Position.Y, 2);
        var toCamera = Vector3.Normalize(run.host.Engine.Cameras.Pose.Position - canvas.Transform.Position);
        // A dot product of 1 between two unit vectors means that the text's forward axis points
        // straight at the camera.
        Assert.Equal(1f, Vector3.Dot(canvas.Transform.Forward, toCamera), 2);
        Assert.Equal(0f, floating.txt!.Alpha, 2);
        run.host.Run(2);
        Assert.False(floating.Owner.Exists());
    }
}
