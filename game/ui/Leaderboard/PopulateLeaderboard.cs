using System.Collections;
using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The local leaderboard of the reward screen: rows invented around the player's stored rank, the player's
/// floating row, and the climb when a level reward is collected. No server is asked.
/// </summary>
public sealed partial class PopulateLeaderboard : Behaviour
{
    const int DefaultFirstAmount = 700;
    const int RowsBelowPlayer = 9;
    const int PeopleInUse = 100;
    const float FloatingLeftOffset = 16f, FloatingRightOffset = 0f, FloatingLift = 8f;
    static readonly Color FloatingColor = new(0, 0, 1, 1);

    /// <summary>An invented person: a display name and a flag.</summary>
    public sealed record LeaderboardPerson(string name, int flagIndex);

    public ListView? listView;
    public Sprite[] flags = [];
    public AnimationCurve scrollAnimation = new((0, 0), (2.4f, 1));
    public int firstAmount = DefaultFirstAmount;
    public string[] leaderboardNamesMyArray = LeaderboardNames.All;
    public List<LeaderboardPerson> leaderboardPeople = [];
    public bool isGenerated;
    public SceneObject? fake;
    public SceneObject? yourItem;
    public int collectedAmount;
    public bool fromRewarded;

    /// <summary>The rows in the list's data order; row views show them by index.</summary>
    public readonly List<LeaderboardRecord> records = [];

    Routine? styling;

    float RowPitch => listView is null ? 0 : listView.RowHeight + listView.Spacing;

    /// <summary>How many whole rows the list shows at once.</summary>
    public int VisibleRowCount => listView?.RowsThatFit ?? 0;

    protected override void OnCreate()
    {
        if (listView is null) return;
        listView.BindRow = (row, index) =>
        {
            if (index < records.Count) row.Get<LeaderboardRecordView>()?.Show(records[index]);
            row.Get<LeaderboardRecordStyle>()?.Apply();
        };
        listView.ScrollStarted.Add(OnStartedScrolling);
        listView.ScrollStopped.Add(OnStoppedScrolling);
    }

    protected override void OnEnable() => Populate();

    /// <summary>Rebuilds the rows around the stored rank and places the player's floating row.</summary>
    public void Populate()
    {
        var rank = GameManager.Rank;
        if (!isGenerated) GeneratePeople();
        records.Clear();
        for (var i = 1; i <= firstAmount; i++) records.Add(Invented(rank - firstAmount - 1 + i));
        records.Add(new LeaderboardRecord
        {
            rank = rank,
            name = Localizations.Get("YOU"),
            value = UIController.FormatCentsToUSD(GameManager.TotalMoneyEarned, true),
        });
        for (var i = 0; i <= RowsBelowPlayer - 1; i++) records.Add(Invented(rank + 1 + i));
        if (listView is null) return;
        listView.Count = records.Count;
        listView.Rebind();
        StartRoutine(Select(rank));
    }

    void GeneratePeople()
    {
        leaderboardPeople.Clear();
        for (var i = 0; i < leaderboardNamesMyArray.Length; i++)
            leaderboardPeople.Add(new LeaderboardPerson(leaderboardNamesMyArray[Dice.Range(0, leaderboardNamesMyArray.Length)], Dice.Range(0, flags.Length)));
        isGenerated = true;
    }

    LeaderboardRecord Invented(int rank)
    {
        var person = leaderboardPeople[Math.Abs(rank) % PeopleInUse % leaderboardPeople.Count];
        var hasFlag = Localizations.lang != Language.cn && person.flagIndex < flags.Length;
        return new LeaderboardRecord
        {
            rank = rank,
            name = person.name,
            value = GetValueForRank(rank),
            icon = hasFlag ? flags[person.flagIndex] : null,
        };
    }

    /// <summary>The wealth band of a rank: 5 above 14200, then 0 to 4 from "Very Poor" to "Millionaire".</summary>
    public static int BandOf(int rank) => rank switch
    {
        > 14200 => 5,
        > 12000 => 0,
        > 8000 => 1,
        > 4000 => 2,
        > 500 => 3,
        _ => 4,
    };

    static readonly string[] BandLabels = ["Very Poor", "Poor", "Decent", "Rich", "Millionaire", "Homeless"];

    /// <summary>The wealth label shown for an invented rank.</summary>
    public string GetValueForRank(int rank) => Localizations.Get(BandLabels[BandOf(rank)]);

    IEnumerator Select(int rank)
    {
        yield return Wait.NextFrame;
        if (listView is null) yield break;
        records.Sort((a, b) => a.rank.CompareTo(b.rank));
        var m = VisibleRowCount - 2;
        ScrollToPlayerPlace(rank, m);
        yield return Wait.NextFrame;
        yourItem = listView.RowAt(firstAmount);
        listView.Select(firstAmount);
        PlaceFloatingRow(rank <= m);
    }

    /// <summary>
    /// Shows the top of the board when the player is among its first rows; otherwise puts the player's row at the
    /// bottom of the view, where the floating row rests.
    /// </summary>
    void ScrollToPlayerPlace(int rank, int m)
    {
        if (listView is null) return;
        listView.ScrollTo(rank <= m ? firstAmount - rank + 1 : firstAmount - VisibleRowCount + 1);
        listView.Rebind();
    }

    void PlaceFloatingRow(bool overPlayer)
    {
        if (listView is null || listView.RowTemplate is not { } template) return;
        if (!fake.Exists())
        {
            fake = template();
            fake.Name = "fake";
            fake.Transform.SetParent(listView.Transform, false);
            fake.Show();
            if (fake.Get<LeaderboardRecordStyle>() is { } style) style.Enabled = false;
            if (fake.Get<Gradient>() is { } gradient) gradient.From = gradient.To = FloatingColor;
        }
        fake.Get<LeaderboardRecordView>()?.Show(records[firstAmount]);
        var rect = fake.Rect();
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SetOffsets(new Vector2(FloatingLeftOffset, 0), new Vector2(-FloatingRightOffset, listView.RowHeight));
        rect.AnchoredPosition = new Vector2(0, FloatingLift);
        fake.Transform.LocalScale = Vector3.One;
        if (overPlayer)
        {
            var rowTop = firstAmount * RowPitch - listView.ScrollOffset;
            rect.AnchoredPosition = new Vector2(0, listView.Owner.Rect().Size.Y - rowTop - listView.RowHeight);
        }
    }

    public void OnStartedScrolling()
    {
        StopRoutine(styling);
        styling = StartRoutine(StyleWhileScrolling());
    }

    public void OnStoppedScrolling()
    {
        StopRoutine(styling);
        styling = null;
    }

    IEnumerator StyleWhileScrolling()
    {
        while (true)
        {
            if (listView is not null)
                foreach (var (_, row) in listView.VisibleRows)
                    row.Get<LeaderboardRecordStyle>()?.Set();
            yield return Wait.NextFrame;
        }
    }
}
