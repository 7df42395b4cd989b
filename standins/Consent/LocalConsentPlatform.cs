/*
 * Keeps one consent answer in memory and in a JSON file, and reports it as a list of per-service
 * grants. Initialize must run first to load the file; the layers then show dialogs whose buttons
 * call the closed callback with the result. Accepting, denying and saving a choice go through
 * Answer, which replaces the stored grants and writes them, while closing a layer reports the
 * present state and stores nothing. Without a presenter, a layer calls back at once as closed.
 */
using Fandrel.Platform.Outside;
using Fandrel.Platform.Storage;
using Newtonsoft.Json;

namespace Fandrel.Standins.Consent;

/// <summary>
/// The consent platform on the desktop: it asks once which services may use the player's data, in the game's own
/// consent layer, keeps the answer in the data folder and answers every later start from it.
/// </summary>
public sealed class LocalConsentPlatform(IDialogPresenter? presenter, string dataFolder) : IConsentPlatform
{
    const string AnswerFile = "consent_platform.json";
    public const int InteractionAcceptAll = 1;
    public const int InteractionDenyAll = 2;
    public const int InteractionSaved = 3;
    public const int InteractionClosed = 0;

    /// <summary>The services asked about, by template id.</summary>
    public static readonly IReadOnlyList<(string TemplateId, string Name)> Services =
    [
        ("fHczTMzX8", "Ad mediation"),
        ("HWSNU_Ll1", "Video ad network P"),
        ("9dchbL797", "Video ad network I"),
        ("IEbRp3saT", "Video ad network C"),
        ("hpb62D82I", "Video ad network E"),
        ("cE0B0wy4Z", "Crash reports"),
        ("Jy6PlrM3", "Install attribution"),
        ("diWdt4yLB", "Play analytics"),
    ];

    /// <summary>
    /// Null until an answer is loaded or given, which is what separates "not asked yet" from
    /// "everything denied".
    /// </summary>
    Stored? stored;
    IDialogHandle? open;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// One digit per service in the order of Services, so reordering that list changes the meaning
    /// of the string: all allowed gives "FDL1.11111111", all denied "FDL1.00000000".
    /// </summary>
    public string TcString => stored == null ? "" : "FDL1." + string.Concat(Services.Select(s => stored.Granted.GetValueOrDefault(s.TemplateId) ? '1' : '0'));

    public void Initialize(string settingsId, Action<ConsentStatus> ready, Action<string> failed)
    {
        // A missing or unreadable file reads as null, so the status then reports that no answer
        // exists.
        stored = Read();
        IsInitialized = true;
        ready(new ConsentStatus(stored == null, Consents()));
    }

    public void ShowFirstLayer(Action<ConsentAnswer> closed)
    {
        if (presenter == null)
        {
            closed(new ConsentAnswer(InteractionClosed, Consents()));
            return;
        }
        open?.Close();
        open = presenter.Show(new Dialog("consentLayer", "Your privacy",
            "We and our partners use your data to show ads, measure where players come from, count how the game is played and report crashes. "
            + "You can change your choice at any time in the privacy settings.",
        [
            new DialogButton("btnAcceptAll", "Accept all", () => closed(Answer(InteractionAcceptAll, _ => true))),
            new DialogButton("btnDenyAll", "Deny all", () => closed(Answer(InteractionDenyAll, _ => false))),
            new DialogButton("btnMoreOptions", "More options", () => ShowSecondLayer(closed)),
            new DialogButton("btnCloseLayer", "Close", () => closed(new ConsentAnswer(InteractionClosed, Consents()))),
        ]));
    }

    /// <summary>
    /// Works on a copy of the grants, so taps change nothing stored until the choice is saved.
    /// </summary>
    public void ShowSecondLayer(Action<ConsentAnswer> closed) => ShowDetails(closed, new Dictionary<string, bool>(stored?.Granted ?? []));

    void ShowDetails(Action<ConsentAnswer> closed, Dictionary<string, bool> choice)
    {
        if (presenter == null)
        {
            closed(new ConsentAnswer(InteractionClosed, Consents()));
            return;
        }
        open?.Close();
        var buttons = Services.Select((s, i) => new DialogButton("btnService." + i,
            s.Name + ": " + (choice.GetValueOrDefault(s.TemplateId) ? "allowed" : "not allowed"),
            () =>
            {
                // The button labels are fixed when the dialog is built, so a tap flips the entry
                // and shows the dialog again with the same dictionary, which carries the earlier
                // taps along.
                choice[s.TemplateId] = !choice.GetValueOrDefault(s.TemplateId);
                ShowDetails(closed, choice);
            })).ToList();
        buttons.Add(new DialogButton("btnSaveChoice", "Save my choice", () => closed(Answer(InteractionSaved, id => choice.GetValueOrDefault(id)))));
        open = presenter.Show(new Dialog("consentDetails", "Choose what may use your data", "Tap a service to allow it or not.", buttons));
    }

    public ConsentAnswer DenyAll() => Answer(InteractionDenyAll, _ => false);

    ConsentAnswer Answer(int interaction, Func<string, bool> granted)
    {
        // Every service gets an entry, and memory is updated before the file, so the answer holds
        // for this run even if writing fails.
        stored = new Stored { Granted = Services.ToDictionary(s => s.TemplateId, s => granted(s.TemplateId)) };
        Write(stored);
        return new ConsentAnswer(interaction, Consents());
    }

    /// <summary>
    /// No answer gives an empty list; a service that the stored answer does not mention counts as
    /// not granted.
    /// </summary>
    IReadOnlyList<ServiceConsent> Consents() =>
        stored == null ? [] : [.. Services.Select(s => new ServiceConsent(s.TemplateId, s.Name, stored.Granted.GetValueOrDefault(s.TemplateId)))];

    Stored? Read()
    {
        try
        {
            var path = Path.Combine(dataFolder, AnswerFile);
            return File.Exists(path) ? JsonConvert.DeserializeObject<Stored>(File.ReadAllText(path)) : null;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            // A damaged or unreadable file is treated like a missing one, so start-up goes on
            // without an answer.
            return null;
        }
    }

    void Write(Stored value)
    {
        try
        {
            AtomicFile.WriteAllText(Path.Combine(dataFolder, AnswerFile), JsonConvert.SerializeObject(value));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.Warning("consent answer not kept: " + e.Message);
        }
    }

    sealed class Stored
    {
        /// <summary>
        /// The property name is the key in the JSON file; after a rename, existing files would load
        /// with nothing granted yet still count as answered.
        /// </summary>
        public Dictionary<string, bool> Granted { get; set; } = [];
    }
}
