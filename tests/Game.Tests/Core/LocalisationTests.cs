/*
 * Checks how texts are translated, from the lookup table up to the shipped sheet and the words on
 * gates. Adding a LocalizationManager fills the static table in Localizations, which Get, Localise
 * and LocalizedText then read. The table is built once per process, so the constructor clears
 * LocalizationManager.initialized, without which later tests would keep the first one's language.
 * Some tests use the small Fixture sheet, while others read TranslationSheet.Data to check the
 * content that ships.
 */
using Dovetta.Pellora;
using Fandrel.Content.Localisation;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Application;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Core;

public sealed class LocalisationTests : IDisposable
{
    static readonly LocalizationData Fixture = new()
    {
        Sheet1 = [new("LEVEL", "关卡"), new("TAP TO START", "点击开始"), new("Rich", "富有")],
    };

    readonly HeadlessHost host = new();

    public LocalisationTests()
    {
        host.Start(seed: 1);
        Preferences.Use(PreferenceStore.InMemory());
        RemoteConfig.GetInstance().variables.Clear();
        LocalizationManager.initialized = false;
    }

    /// <summary>
    /// Settings are process-wide, so the language chosen by a test is dropped here to keep it from
    /// reaching later tests.
    /// </summary>
    public void Dispose() => Settings.Use(new Dictionary<string, string>());

    /// <summary>
    /// Adding the component is enough to build the table; callers look texts up straight afterwards
    /// without stepping the host.
    /// </summary>
    LocalizationManager Manager(Language lang, LocalizationData? data = null) =>
        new SceneObject("localizationManager").Add(new LocalizationManager { lang = lang, localizationData = data ?? Fixture });

    /// <summary>
    /// Lookup is exact: "level" and "LEVEL " with a trailing space both miss the row LEVEL. A
    /// language value outside the enum, such as 7, reads the English column, yet Localizations.lang
    /// still reports 7.
    /// </summary>
    [Theory]
    [InlineData(Language.en, "LEVEL", "LEVEL")]
    [InlineData(Language.cn, "LEVEL", "关卡")]
    [InlineData(Language.cn, "Rich", "富有")]
    [InlineData(Language.cn, "level", "unknown")]
    [InlineData(Language.en, "LEVEL ", "unknown")]
    [InlineData((Language)7, "TAP TO START", "TAP TO START")]
    public void A_build_reads_each_text_in_its_language_and_unknown_for_a_text_the_sheet_lacks(Language lang, string key, string shown)
    {
        Manager(lang);
        Assert.Equal(shown, Localizations.Get(key));
        Assert.Equal(shown, key.Localise());
        Assert.Equal(lang, Localizations.lang);
    }

    [Fact]
    public void The_table_is_built_once_a_process_and_a_later_scene_s_manager_changes_nothing()
    {
        var first = LabelEvents.During(() => Manager(Language.cn));
        // The second sheet would turn LEVEL into "LEVEL?", so a rebuild would show up in the text
        // as well as in the language and the event list.
        var second = LabelEvents.During(() => Manager(Language.en, new LocalizationData { Sheet1 = [new("LEVEL", "LEVEL?")] }));

        Assert.Equal(["localization_set"], first);
        Assert.Empty(second);
        Assert.Equal(Language.cn, Localizations.lang);
        Assert.Equal("关卡", Localizations.Get("LEVEL"));
    }

    [Fact]
    public void An_empty_sheet_answers_unknown_to_every_text()
    {
        Manager(Language.cn, new LocalizationData { Sheet1 = [] });
        Assert.Equal("unknown", Localizations.Get("LEVEL"));
    }

    [Fact]
    public void A_localised_text_shows_its_translation_from_its_first_frame_on_and_keeps_later_values()
    {
        Manager(Language.cn);
        var shown = Label("TAP TO START");
        var hidden = Label("LEVEL", shown: false);
        host.Step();
        Assert.Equal("点击开始", shown.Value);
        // An inactive object has not been translated yet, so it still shows its raw key; it gets
        // its translation in the step after Show.
        Assert.Equal("LEVEL", hidden.Value);

        hidden.Owner.Show();
        host.Step();
        Assert.Equal("关卡", hidden.Value);
        // Translation happens once. A value set by the game afterwards must survive further steps,
        // or a label such as a level number would fall back to its bare key.
        shown.Value = "关卡 3";
        host.Step(3);
        Assert.Equal("关卡 3", shown.Value);
    }

    [Fact]
    public void A_scene_s_localised_texts_read_in_chinese_in_the_frame_drawn_before_its_first_step()
    {
        Text? label = null;
        // Manager and label are created inside the scene's builder, so label stays null until the
        // scene has been built. One step must be enough for the translated text to appear.
        host.Engine!.Scenes.Register("home", 0, _ =>
        {
            Manager(Language.cn);
            label = Label("TAP TO START");
        });
        host.Engine.Scenes.Load("home");
        host.Step();
        Assert.Equal("点击开始", label!.Value);
    }

    static Text Label(string key, bool shown = true)
    {
        var o = new SceneObject(key);
        // Activity is set before the components are added, so a hidden label never has an active
        // moment in which it could be translated.
        o.SetActive(shown);
        var text = o.Add<Text>();
        text.Value = key;
        text.Owner.Add(new LocalizedText { defaultText = key });
        return text;
    }

    /// <summary>
    /// The setting is trimmed and compared without regard to case, so " CN " selects Chinese. The
    /// text "1" is not taken as a numeric enum value and gives English, as does an unsupported
    /// language; null stands for a setting that is absent.
    /// </summary>
    [Theory]
    [InlineData("cn", Language.cn)]
    [InlineData(" CN ", Language.cn)]
    [InlineData("en", Language.en)]
    [InlineData("fr", Language.en)]
    [InlineData("1", Language.en)]
    [InlineData(null, Language.en)]
    public void The_build_language_comes_from_the_settings_and_is_english_unless_they_name_chinese(string? setting, Language lang)
    {
        Settings.Use(setting is null ? new Dictionary<string, string>() : new Dictionary<string, string> { [LocalizationObject.LanguageSetting] = setting });
        var manager = LocalizationObject.Template.Instantiate();
        host.Step();
        Assert.Equal(lang, manager.lang);
        Assert.Equal(lang, Localizations.lang);
        Assert.Equal(lang == Language.cn ? "关卡" : "LEVEL", Localizations.Get("LEVEL"));
    }

    /// <summary>
    /// A repeated English key is refused even when its translations differ, since the lookup could
    /// answer with just one of them. A blank key counts as lacking. An unexpected field such as
    /// "fr" is reported with the same "not a list" message as a sheet that is no array.
    /// </summary>
    [Theory]
    [InlineData("""[{ "en": "LEVEL", "cn": "关卡" }, { "en": "LEVEL", "cn": "等级" }]""", "repeats")]
    [InlineData("""[{ "en": "LEVEL" }]""", "lacks")]
    [InlineData("""[{ "en": " ", "cn": "关卡" }]""", "lacks")]
    [InlineData("""[{ "en": "LEVEL", "cn": "关卡", "fr": "NIVEAU" }]""", "not a list")]
    [InlineData("""{ "en": "LEVEL" }""", "not a list")]
    public void A_faulty_sheet_is_refused_naming_what_is_wrong(string json, string fault)
    {
        var e = Assert.Throws<InvalidDataException>(() => TranslationSheet.Parse(json));
        Assert.Contains(fault, e.Message, StringComparison.Ordinal);
    }

    /// <summary>Names and marks, which read the same in both languages.</summary>
    static readonly string[] Names = ["FANDREL", "!"];

    [Fact]
    public void Every_row_of_the_shipped_sheet_has_chinese_that_is_not_left_in_english()
    {
        var rows = TranslationSheet.Data.Sheet1;
        Assert.NotEmpty(rows);
        foreach (var key in new[] { "LEVEL", "FREE", "YOU", "Millionaire", "Rich", "Decent", "Poor", "Very Poor", "Homeless" })
            Assert.Contains(rows, r => r.en == key);
        // One character between U+4E00 and U+9FFF is enough to pass, so this catches a row copied
        // over in English but not a partly translated one. Entries in Names are exempt because
        // they read the same in both languages.
        foreach (var row in rows.Where(r => !Names.Contains(r.en)))
            Assert.True(row.cn.Any(c => c >= '\u4e00' && c <= '\u9fff'), $"\"{row.en}\" has no Chinese: \"{row.cn}\"");
    }

    [Fact]
    public void Every_word_a_shipped_level_writes_on_a_gate_has_a_row_of_the_sheet()
    {
        // Compared ordinally, in line with the exact lookup: a gate word that differs from its row
        // in case alone counts as missing.
        var keys = TranslationSheet.Data.Sheet1.Select(r => r.en).ToHashSet(StringComparer.Ordinal);
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, LevelDataLoader.Folder), "Level *.json");
        // Guards against an empty pass: with no files found, or no words below, the search for
        // missing rows would succeed without checking anything.
        Assert.NotEmpty(files);
        // The path looks at every depth of the file for the four gate text fields. Nulls fall out
        // through OfType and empty strings through the length test, since neither needs a
        // translation.
        var words = files.SelectMany(f => Newtonsoft.Json.Linq.JToken.Parse(File.ReadAllText(f)).SelectTokens("$..['text00','text01','text10','text11']"))
            .Select(t => (string?)t).OfType<string>().Where(w => w.Length > 0).ToHashSet(StringComparer.Ordinal);
        Assert.NotEmpty(words);
        var missing = words.Where(w => !keys.Contains(w)).ToList();
        Assert.True(missing.Count == 0, "No row for: " + string.Join(", ", missing));
    }

    [Fact]
    public void A_chinese_build_writes_a_level_s_gate_words_in_chinese_and_a_word_without_a_row_as_written()
    {
        using var level = new Catalogue.CatalogueLevel(2, Catalogue.CatalogueLevel.Level(gates: Catalogue.CatalogueLevel.Pair(2, 20,
            Catalogue.CatalogueLevel.Money(1, "dollar", "sum"), Catalogue.CatalogueLevel.Money(50, "cent", "subtract"),
            """ "text00": "ROCKET", "text01": "LAUNCH", "text10": "MOON", "text11": "FUEL", """)));
        var rows = TranslationSheet.Data.Sheet1;
        // The table must be filled before Build, because the gate words are checked right after it
        // with no step in between.
        Localizations.FillTranslatedData([.. rows.Select(r => r.en)], [.. rows.Select(r => r.cn)], Language.cn);
        level.Build();
        var set = level.Root.GetInChildren<GateSet>()!;

        Assert.Equal(["火箭", "发射"], set.gate1.texts.Take(2).Select(t => t.Value));
        // MOON has no row and stays as written, whereas Localizations.Get would answer "unknown".
        // The digits in the field names are gate then text, so text10 is the first text of gate2.
        Assert.Equal(["MOON", "燃料"], set.gate2!.texts.Take(2).Select(t => t.Value));
    }
}
