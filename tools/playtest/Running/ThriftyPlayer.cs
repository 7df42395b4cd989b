using System.Globalization;

namespace Fandrel.Playtest.Running;

/// <summary>
/// Plays levels as a thrifty player: buys the starting coin the wallet affords, steers well, takes plain rewards,
/// declines offers, retries a lost level, opens three chests and closes the room, closes the shop, holds to drop
/// plinko coins and taps done in the town. It knows the screens only by the names of their controls. A level
/// that an offer which cannot be refused brings (the home screen offering nothing but the offer) is played but
/// does not count. A <paramref name="newcomer"/> also takes what the game puts in front of a new player: it
/// enters the special event from its pop-up and plays its stage, spins the slot machine and claims its prize,
/// watching every video these ask for to its end; a stage of the event does not count as a level either.
/// </summary>
sealed class ThriftyPlayer(IGame game, Action checkFaults, Action<string> tap, bool newcomer = false)
{
    /// <summary>How long one level may take, from its home screen to its reward, in seconds.</summary>
    public const double LevelLimitSeconds = 600;

    const string TapToStart = "tapToStartButton";
    const string StartingCoin = "btn.startingCoin";
    const string PlainReward = "btnCollect1";
    const string Retry = "btnRetry";
    const string ChestMore = "btnMore", Close = "btnClose";
    const string TownDone = "levelEndDoneButton";
    /// <summary>The plinko board's hint asks the player to hold a finger down.</summary>
    const string PlinkoHint = "HOLD";
    const int ChestsOpened = 3;
    /// <summary>The most starting coins bought on one home screen.</summary>
    const int MostCoinsBought = 5;
    /// <summary>The wallet's amount sits in the screen's top band, this share of its height.</summary>
    const float WalletBand = 0.08f;
    /// <summary>Looks at the room between two chests, to let the last one open.</summary>
    const int ChestPauseLooks = 6;
    const double WaitLimitSeconds = 10;
    /// <summary>Frames between looks at a screen that is only waiting.</summary>
    const int IdleFrames = 10;
    /// <summary>How long a lone control must be all there is before it counts as an offer that cannot be refused.</summary>
    const double OfferPatienceSeconds = 8;
    const float HoldX = 0.5f, HoldY = 0.5f;

    /// <summary>The word the slot machine's gate reads on the road, which a newcomer runs into.</summary>
    const string SlotMachineSign = "SPIN";
    /// <summary>The ads stand-in's video, watched to its end.</summary>
    const string Video = "btnCloseVideo";
    /// <summary>What a newcomer takes when it is offered: the event pop-up's play, the slot machine's spin and its prize.</summary>
    static readonly string[] Takes = ["popupPlayButton", "spinButton", "claimButton"];
    /// <summary>The event hub panel's close control, and the video button of its stage to play.</summary>
    const string EventPanel = "closeSuperBowlPanel", StageVideo = "rewardedButton";
    /// <summary>The row of stages glides to the stage to play as the panel opens; a touch on it then only stops it.</summary>
    const double RowRestSeconds = 2;
    /// <summary>The event's final shot: its prompt, and how long after lifting the finger the aim is right to shoot.</summary>
    const string ShotPrompt = "TAP TO SHOOT";
    const double AimSeconds = 1.45;
    /// <summary>A failed stage is retried for a video once, then let go.</summary>
    const string NoRetry = "btnNoThanks";

    /// <summary>Controls that turn an offer down or close a panel that offers other modes, as their screens name them.</summary>
    static readonly string[] Refusals = ["btnOfferReject", "noThanksButton", "noThanksBtn", "nothanksButton", "btnLose", "btnNoThanks", "closeAllEvents", "closeSuperBowlPanel"];

    /// <summary>The home screen's own controls, which are never an offer.</summary>
    static readonly string[] HomeControls = ["trBtnShop", "btnSettings", "allEventPanelButton", "superBowlButton", "superBowlWeekendButton", "_customEventButtonObject", "rewardedMaxButton"];

    /// <summary>What shows that a run has ended, one way or another.</summary>
    static readonly string[] RunEnds = [PlainReward, "btnCollect3", "btnCollect5", Retry, ChestMore, TownDone];

    /// <summary>Wins <paramref name="levels"/> levels.</summary>
    public void Play(int levels)
    {
        int won = 0;
        bool offered = false;
        double? waitingSince = null;
        attempt = 0;
        var limit = game.Seconds + LevelLimitSeconds;
        while (won < levels)
        {
            if (game.Seconds >= limit)
                throw new StepFailed(string.Create(CultureInfo.InvariantCulture, $"won {won} of {levels} levels: level {won + 1} did not end within {LevelLimitSeconds} s"));
            var controls = game.PressableControls();
            if (Has(controls, PlainReward))
            {
                tap(PlainReward);
                if (!offered) won++;
                offered = false;
                attempt = 0;
                limit = game.Seconds + LevelLimitSeconds;
                WaitWhile(PlainReward);
            }
            else if (newcomer && Has(controls, Retry) && attempt > 0 && LetGo())
            {
                // The stage or offered level let go pays nothing: the next reward is the level's own again.
                offered = false;
            }
            else if (Has(controls, Retry))
            {
                attempt++;
                tap(Retry);
                WaitWhile(Retry);
            }
            else if (controls.Any(IsChest) || Has(controls, ChestMore)) OpenChests();
            else if (Has(controls, TownDone)) tap(TownDone);
            else if (newcomer && Take(controls, ref offered)) { }
            else if (Decline(takeOnlyWay: false)) { }
            else if (Has(controls, TapToStart))
            {
                waitingSince = null;
                for (int bought = 0; bought < MostCoinsBought && Affordable(StartingCoin); bought++) tap(StartingCoin);
                tap(TapToStart);
                Steer();
            }
            else if (OfferThatCannotBeRefused(controls, ref waitingSince) is { } accept)
            {
                offered = true;
                tap(accept);
                Steer();
            }
            else if (game.VisibleTexts().Any(t => t.Contains(PlinkoHint, StringComparison.OrdinalIgnoreCase))) HoldForPlinko();
            else Idle();
        }
    }

    /// <summary>
    /// Lets a stage go that was retried once: its no-thanks grows in a while after its retry, so it is waited for;
    /// true when it was taken. A failed screen without one is left to the retry.
    /// </summary>
    bool LetGo()
    {
        WaitFor(NoRetry);
        if (!Has(game.PressableControls(), NoRetry)) return false;
        tap(NoRetry);
        WaitWhile(NoRetry);
        attempt = 0;
        return true;
    }

    /// <summary>Tries at the level being played: a retry plays it another way.</summary>
    int attempt;

    /// <summary>Steers well until the run ends, turning down whatever the run offers on the way.</summary>
    public void Steer()
    {
        new Steering(game, checkFaults, () => RunEnded() || newcomer && ShotOffered(), DeclineOffer, attempt, newcomer ? SlotMachineSign : null).Run(best: true);
        if (newcomer && ShotOffered()) Shoot();
    }

    bool ShotOffered() => game.VisibleTexts().Any(t => t.Contains(ShotPrompt, StringComparison.Ordinal));

    /// <summary>Takes the event's final shot as the prompt asks: the finger is up, the aim swings, a tap shoots.</summary>
    void Shoot()
    {
        Touch.Wait(game, AimSeconds, checkFaults);
        game.Press(HoldX, HoldY);
        game.Step();
        game.Release();
        game.Step();
        Steer();
    }

    /// <summary>
    /// Takes what a newcomer takes when it is up, watching a video that plays through; true when it did. Entering
    /// the event sets <paramref name="offered"/>: its stage does not count as a level.
    /// </summary>
    bool Take(IReadOnlyList<string> controls, ref bool offered)
    {
        if (Has(controls, Video))
        {
            Idle();
            return true;
        }
        foreach (var name in Takes)
            if (Has(controls, name))
            {
                tap(name);
                WaitWhile(name);
                if (name == Takes[0])
                {
                    // The pop-up fades out before the event's hub opens over the home screen.
                    offered = true;
                    WaitFor(EventPanel);
                }
                return true;
            }
        if (Has(controls, EventPanel) && Has(controls, StageVideo))
        {
            offered = true;
            Touch.Wait(game, RowRestSeconds, checkFaults);
            if (Has(game.PressableControls(), StageVideo)) tap(StageVideo);
            return true;
        }
        return false;
    }

    /// <summary>Whether a run-ending screen is up.</summary>
    public bool RunEnded()
    {
        var controls = game.PressableControls();
        return RunEnds.Any(name => Has(controls, name)) || controls.Any(IsChest);
    }

    /// <summary>
    /// Turns an offer down or closes the shop when either is up, in a run; true when it did. A panel that stops the
    /// run is played once it is plainly the only way on.
    /// </summary>
    public bool DeclineOffer() => newcomer && Take(game.PressableControls(), ref takenInRun) || Decline(takeOnlyWay: true);

    /// <summary>What a run offers never brings a level of its own; only the home screen's event pop-up does.</summary>
    bool takenInRun;

    // On the home screen an offer that is the only way on is left to Play, which does not count the level it brings.
    bool Decline(bool takeOnlyWay)
    {
        var controls = game.PressableControls();
        foreach (var name in Refusals)
            if (Has(controls, name))
            {
                tap(name);
                return true;
            }
        // The chest room also has a close control, but it ends the run and is played first.
        if (Has(controls, Close) && !Has(controls, ChestMore))
        {
            tap(Close);
            return true;
        }
        // A panel that stops the run, such as a slot machine's prize, is played once it is plainly the only way on.
        if (takeOnlyWay && OfferThatCannotBeRefused(controls, ref stoppedSince) is { } only)
        {
            tap(only);
            stoppedSince = null;
            return true;
        }
        return false;
    }

    double? stoppedSince;

    // A screen that for a good while offers no start and nothing to refuse leaves the player one way on: its only
    // control that is not one of the home screen's own.
    string? OfferThatCannotBeRefused(IReadOnlyList<string> controls, ref double? waitingSince)
    {
        var ways = controls.Where(c => !HomeControls.Contains(c, StringComparer.Ordinal) && !c.StartsWith("btn.", StringComparison.Ordinal)).ToList();
        if (ways.Count != 1 || RunEnds.Contains(ways[0], StringComparer.Ordinal))
        {
            waitingSince = null;
            return null;
        }
        waitingSince ??= game.Seconds;
        return game.Seconds - waitingSince >= OfferPatienceSeconds ? ways[0] : null;
    }

    void OpenChests()
    {
        var opened = new HashSet<string>(StringComparer.Ordinal);
        while (opened.Count < ChestsOpened && game.PressableControls().FirstOrDefault(c => IsChest(c) && !opened.Contains(c)) is { } chest)
        {
            tap(chest);
            opened.Add(chest);
            for (int i = 0; i < ChestPauseLooks; i++) Idle();
        }
        // Out of keys, the room offers three more for a video: a thrifty player closes it.
        var limit = game.Seconds + WaitLimitSeconds;
        while (!Has(game.PressableControls(), Close) && game.Seconds < limit) Idle();
        if (Has(game.PressableControls(), Close)) tap(Close);
    }

    /// <summary>
    /// Whether the upgrade <paramref name="button"/> shows a price the wallet covers: a button that offers the
    /// upgrade for a video, or that the wallet cannot pay, is not bought.
    /// </summary>
    bool Affordable(string button)
    {
        if (game.ControlBox(button) is not { } box) return false;
        var texts = game.PlacedTexts();
        long? price = null, wallet = null;
        foreach (var t in texts)
        {
            if (!long.TryParse(t.Text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out long n)) continue;
            float x = t.CentreX, y = t.Y + t.Height / 2;
            if (x >= box.X && x <= box.X + box.Width && y >= box.Y && y <= box.Bottom) price = n;
            else if (y < WalletBand) wallet = Math.Max(wallet ?? 0, n);
        }
        return price is { } p && wallet is { } w && p <= w;
    }

    static bool IsChest(string control) =>
        control.StartsWith("chestButton.", StringComparison.Ordinal) || control.StartsWith("button.", StringComparison.Ordinal);

    void HoldForPlinko()
    {
        game.Press(HoldX, HoldY);
        while (!RunEnded() && game.PressableControls().Count == 0)
        {
            game.Step();
            checkFaults();
        }
        game.Release();
        game.Step();
    }

    void WaitFor(string name)
    {
        var limit = game.Seconds + WaitLimitSeconds;
        while (!Has(game.PressableControls(), name) && game.Seconds < limit) Idle();
    }

    void WaitWhile(string name)
    {
        var limit = game.Seconds + WaitLimitSeconds;
        while (Has(game.PressableControls(), name) && game.Seconds < limit) Idle();
    }

    void Idle()
    {
        for (int i = 0; i < IdleFrames; i++)
        {
            game.Step();
            checkFaults();
        }
    }

    static bool Has(IReadOnlyList<string> controls, string name) => controls.Contains(name, StringComparer.Ordinal);
}
