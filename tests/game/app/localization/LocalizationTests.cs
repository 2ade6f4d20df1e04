/*
 * Checks localization from the parsing of a table's text to the tables shipped with the game. The
 * constructor sets English and finishes the manager's setup, so each test starts with the catalog
 * loaded; tests then register tables of their own, change the locale and step the loop while
 * loading goes on. The last tests read the shipped tables through ShippedTexts, without the
 * manager, and compare keys and placeholders.
 */
using System.Text.RegularExpressions;
using Gemlace.Platform;

namespace Game.Tests;

public sealed class LocalizationTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly LogRecorder _log = new();
    private readonly LocalizationManager _manager;

    public LocalizationTests()
    {
        // Set before the setup, so that the device's language has no say in which tables are
        // loaded.
        Language.Set(Locale.EN);
        _manager = new LocalizationManager(new FontManager(Assets.Single<FontSettings>()), Assets.Single<LocalizationCatalog>());
        Loop.Finish(_manager.Setup());
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// A line splits at its first equals sign, both sides are trimmed, and a doubled sign counts as
    /// one. A written \n and &amp;zwsp; become the characters, and the first of two equal keys
    /// wins. In "t:1;2:ignored" the arguments are 1 and 2, and the rest is dropped; a placeholder
    /// without an argument stays. A line that starts with #, or lacks a key or a value, gives no
    /// entry.
    /// </summary>
    [Theory]
    [InlineData("t = a=b ", "t", "a=b")]
    [InlineData("t==a\\nb&zwsp;\r\nt=second", "t", "a\nb\u200B")]
    [InlineData("t={0} of {1}", "t:1;2:ignored", "1 of 2")]
    [InlineData("t={2}", "t:1;2", "{2}")]
    [InlineData("#t=a\n=t\nt=\nu=b", "t:1", "t:1")]
    public void TablesAreReadAndTextsFormatted(string table, string key, string expected)
    {
        Loop.Finish(_manager.Register(new Table(_ => table)));

        Assert.Equal(expected, _manager.Localize(key));
        // Works both ways: the warning must be logged in the case that gives the key back, and
        // must be absent in the others.
        Assert.Equal(expected == key, _log.Contains("EN: no localization for key: t"));
    }

    [Fact]
    public void OverlappingChangesLoseNoTableAndNeverShowAKey()
    {
        var table = new Table(locale => $"test.name={locale} {{0}}");
        Loop.Finish(_manager.Register(table));
        // A test table takes three frames to load, so after one step Japanese is still loading
        // when another table is registered and Spanish is asked for.
        _manager.SetNewLocale(Locale.JA);
        Loop.Step();
        _manager.Register(new Table(locale => $"test.late={locale}")).Forget();
        _manager.SetNewLocale(Locale.ES);
        // Looks a shipped text up in every frame of the change. Had its table been missing for
        // just one of them, the warning checked below would be in the log.
        for (var i = 0; i < 20; i++, Loop.Step())
            _manager.Localize("time.day");

        // The argument is a text of its own and is localized too, so both tables, the late one
        // included, must have arrived in Spanish.
        Assert.Equal("ES ES", _manager.Localize("test.name", new LocalizationText("test.late")));
        Assert.Equal("2 min", TimeText.SingleFormat(120));
        Assert.Equal(["Wide"], Font.Default.Fallbacks.Select(font => font.AssetName));
        Assert.False(_log.Contains(LocalizationManager.MissingKeyWarning));

        // Takes effect at once. The lookup of a key that is now missing stands after the check of
        // the log, which it would spoil.
        _manager.Unregister(table);
        Assert.Equal("test.name", _manager.Localize("test.name"));
    }

    [Fact]
    public void ArabicMirrorsMarkedLayoutsAndAnotherLanguageRestoresThem()
    {
        var container = RootContainer.Instance.CreateSubContainer();
        // Bound before the two components are injected from this container, as they follow this
        // manager's changes of locale.
        container.BindInstance<ILocalizationManager>(_manager);
        var flipped = Scene.Add(new Node("Flipped") { LocalScale = new Vector2(2, 3) }).Add<RTLTransform>();
        var row = Scene.Add(new Node("Row", new Node("a"), new Node("b"), new Node("c"))).Add<RTLChildOrder>();
        container.Inject(flipped);
        container.Inject(row);
        string Order() => string.Concat(row.Node.Children.Select(child => child.Name));

        // Spanish comes first to show that a change between left-to-right languages alters
        // nothing. Arabic then negates only x, 2 to -2, and reverses the children, and English
        // must bring both back.
        foreach (var (locale, scale, order) in new[] { (Locale.ES, 2f, "abc"), (Locale.AR, -2f, "cba"), (Locale.EN, 2f, "abc") })
        {
            _manager.SetNewLocale(locale);
            Loop.StepSeconds(1);
            Assert.Equal((new Vector2(scale, 3), order), (flipped.Node.LocalScale, Order()));
        }
    }

    [Theory]
    [InlineData("pt", "PT")]
    [InlineData("pl", "EN")]
    public void WithoutAChoiceTheDeviceDecides(string system, string expected)
    {
        PlatformServices.Get<DeviceStandIn>().Language = system;
        // The stored name is no locale, so it counts as no choice. The device's "pt" is then
        // taken, while "pl", which the game does not have, gives English.
        Preferences.SetString(Language.KEY, "Klingon");
        Assert.Equal(expected, Language.Get().ToString());
    }

    [Fact]
    public void ABundleBringsItsOwnTextsAndFallsBackToEnglishByFolder()
    {
        var (source, output) = (Application.StoragePath("source"), Application.StoragePath("packed"));
        // The folder texts has a Spanish table but story/texts has only an English one. The
        // fallback is made for each folder, so the result joins the English story line with the
        // Spanish title, and the English title is not in it.
        foreach (var (path, text) in new Dictionary<string, string>
        {
            ["Configs/Texts.json"] = """{ "$type": "LocalizationConfig", "localizations": [{ "locale": "EN" }, { "locale": "ES" }] }""",
            ["texts/en.txt"] = "fair.title=Fair",
            ["texts/es.txt"] = "fair.title=Feria",
            ["story/texts/en.txt"] = "fair.story=Once",
        })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(source, path))!);
            File.WriteAllText(Path.Combine(source, path), text);
        }

        // The packer puts "Fair/" before the paths, and the JSON config is then loaded under the
        // extension .asset.
        Assets.AddCatalog(AssetCatalog.Parse(File.ReadAllText(BundlePacker.Pack(source, output, new PackOptions("fair", "Fair/", output + "/")))));
        var config = Loop.Finish(Assets.LoadAsync<LocalizationConfig>("Fair/Configs/Texts.asset").ToTask());

        Assert.Equal("fair.story=Once\nfair.title=Feria", Loop.Finish(new LocalizationProvider("fair", config).Load(Locale.ES)));
    }

    [Fact]
    public void ShippedLanguagesAgreeOnKeysAndPlaceholders()
    {
        // Except works one way only, so it takes both directions to find a key that either
        // language lacks.
        Assert.Empty(Shapes(Locale.EN).Except(Shapes(Locale.ES)));
        Assert.Empty(Shapes(Locale.ES).Except(Shapes(Locale.EN)));

        var config = Assets.Single<LocalizationCatalog>().Configs[0];
        Assert.All(config.LocateTables(Locale.ES), table => Assert.EndsWith("es.txt", table.InternalId));

        // A shape is the key followed by its distinct placeholders in order, so languages may
        // repeat them or place them differently. The pattern leaves out the closing brace, so a
        // placeholder with a format, such as {0:00}, counts as {0.
        static IEnumerable<string> Shapes(Locale locale) => ShippedTexts(locale).Select(text =>
            text.Key + string.Concat(Regex.Matches(text.Value.Value, @"\{\d+").Select(match => match.Value).Distinct().Order()));
    }

    // A level played one part of its picture at a time is "In parts" on its tile and in its lesson: the board's own
    // word for a part is not the player's, and a quest or a tag that used it named a kind of level nobody had met.
    [Fact]
    public void NoShippedWordSpeaksOfSegments() =>
        Assert.Empty(ShippedTexts(Locale.EN).Where(text => text.Value.Value.Contains("segment", StringComparison.OrdinalIgnoreCase)).Select(text => text.Key));

    [Fact]
    public void EveryShippedKeyHasOneHome() =>
        Assert.Empty(ShippedTexts(Locale.EN).Where(text => text.Value.References > 1).Select(text => text.Key));

    /// <summary>
    /// All tables are parsed into one dictionary, where equal keys from different configs meet and
    /// References can tell. Union takes a config found both in the catalog and among the assets
    /// just once; read twice, its keys would look like duplicates.
    /// </summary>
    internal static Dictionary<string, LocalizationManager.Localization> ShippedTexts(Locale locale)
    {
        var texts = new Dictionary<string, LocalizationManager.Localization>();
        // The game's tables, and those that a feature of the game registers while it runs.
        foreach (var config in Assets.Single<LocalizationCatalog>().Configs.Union(Assets.All<LocalizationConfig>()))
            LocalizationManager.Parse(Loop.Finish(new LocalizationProvider(config.ID, config).Load(locale)), texts);
        return texts;
    }

    private sealed class Table(Func<Locale, string> text) : ILocalizationProvider
    {
        public string ID => "test";

        /// <summary>
        /// The wait makes loading last over several frames, so that changes can overlap; the text
        /// is made only after it, for the locale that was asked for.
        /// </summary>
        public async Task<string?> Load(Locale locale)
        {
            await Wait.Frames(3);
            return text(locale);
        }
    }
}
