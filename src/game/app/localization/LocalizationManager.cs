using System.Globalization;
using Gemlace.Platform;

namespace Core.Localization;

/// <summary>Owns the language and its texts, and has everything on screen redraw when they change.</summary>
[Setup(Grant = [SetupID.Localization])]
internal sealed partial class LocalizationManager(FontManager fontManager, LocalizationCatalog? catalog = null)
    : ILocalizationManager, ISetupable
{
    public const string MissingKeyWarning = "no localization for key";

    // In order of registration. A change of language keeps the list, so that an overlapping one loses no table.
    private readonly List<Source> _providers = [];
    private readonly Dictionary<string, Localization> _localizations = [];
    private readonly List<ILocalizable> _localizables = [];

    // Raised by every change of language and every reset; a load that began before is dropped.
    private int _generation;

    // Until the shipped tables are in, a key that is not found is not missing: its label is redrawn later.
    private bool _isReady;

    public Locale Locale { get; private set; } = Language.Get();

    public async Task<bool> Setup()
    {
        // The fonts need none of the texts, so both load at once.
        var texts = Task.WhenAll(catalog?.Configs.Select(config => Register(new LocalizationProvider(config.ID, config))) ?? []);
        await Task.WhenAll(texts, fontManager.SetupFontFallbacks(Locale));
        _isReady = true;
        StandInTexts.Use(Localize);
        SetTimeLiterals();
        Redraw();
        return true;
    }

    public void AddLocalizable(ILocalizable localizable)
    {
        if (!_localizables.Contains(localizable))
            _localizables.Add(localizable);
    }

    public void RemoveLocalizable(ILocalizable localizable) => _localizables.Remove(localizable);

    /// <summary>A key may carry its own arguments, as in "shop.price:100;coins".</summary>
    public string Localize(string? key, params object?[]? parameters)
    {
        if (string.IsNullOrEmpty(key))
            return "";

        var lookupKey = key;
        if (key.Contains(':') && key.Split(':') is [var name, var arguments, ..])
            (lookupKey, parameters) = (name, [.. arguments.Split(';')]);

        if (Constants.Admin && Constants.DebugLocales)
            return lookupKey;
        if (_localizations.TryGetValue(lookupKey, out var text))
            return ReplaceMarkers(parameters is { Length: > 0 } ? Format(text.Value, parameters) : text.Value);

        if (_isReady)
            Log.Warning($"{Locale}: {MissingKeyWarning}: {lookupKey}");
        return ReplaceMarkers(key);
    }

    public async Task Register(ILocalizationProvider provider)
    {
        Log.Info($"[LocalizationManager] Registering {provider.ID}");
        if (_providers.Exists(known => known.Provider == provider))
        {
            Log.Error($"[LocalizationManager] Duplicate provider id: {provider.ID}");
            return;
        }

        var source = new Source(provider);
        var generation = _generation;
        _providers.Add(source);
        try
        {
            if (await Load(source, generation) && _providers.Contains(source))
            {
                source.Keys = Parse(source.Table, _localizations);
                Redraw();
            }
        }
        finally
        {
            // One that was overtaken stays listed: the change of language is loading it.
            if (generation == _generation && source.Keys is null)
                _providers.Remove(source);
        }
    }

    public void Unregister(string id)
    {
        foreach (var source in _providers.FindAll(known => known.Provider.ID == id))
            Unregister(source.Provider);
    }

    public void Unregister(ILocalizationProvider provider)
    {
        Log.Info($"[LocalizationManager] Unregistering {provider.ID}");
        if (_providers.Find(known => known.Provider == provider) is not { } source)
            return;

        _providers.Remove(source);
        foreach (var key in source.Keys ?? [])
        {
            var text = _localizations[key];
            text.DecrementReferences();
            if (text.References < 1)
                _localizations.Remove(key);
        }
    }

    public void SetNewLocale(Locale locale) => ReloadLocales(locale).Forget();

    [EventHandler(ApplicationEventSignal.RESTART)]
    public void Reset()
    {
        _generation++;
        _isReady = false;
        _providers.Clear();
        _localizations.Clear();
    }

    private static string ReplaceMarkers(string text) => text.Replace("&zwsp;", "\u200B").Replace("&wj;", "\u2060");

    private string Format(string text, object?[] parameters)
    {
        var arguments = Array.ConvertAll(
            parameters, parameter => parameter is LocalizationText inner ? Localize(inner.Key, inner.Parameters) : parameter);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, arguments);
        }
        catch (FormatException exception)
        {
            Log.Error($"Error in text parameterization: {text}\n{string.Join('\n', arguments)}");
            Log.Exception(exception);
            return text;
        }
    }

    /// <summary>The old texts serve until all the new ones are there, so that no label ever shows a key in between.</summary>
    private async Task ReloadLocales(Locale locale)
    {
        var generation = ++_generation;
        Locale = locale;
        Language.Set(locale);

        var sources = _providers.ToList();
        await fontManager.SetupFontFallbacks(locale);
        await Task.WhenAll(sources.Select(source => Load(source, generation)));
        if (generation != _generation)
            return;

        _localizations.Clear();
        foreach (var source in _providers)
            source.Keys = Parse(source.Table, _localizations);
        SetTimeLiterals();
        Redraw();
    }

    /// <summary>False when there is no table, or the load was overtaken.</summary>
    private async Task<bool> Load(Source source, int generation)
    {
        var table = await source.Provider.Load(Locale);
        if (generation != _generation)
            return false;

        source.Table = table;
        return !string.IsNullOrWhiteSpace(table);
    }

    private void SetTimeLiterals()
    {
        TimeText.SetLiteral(TimeInterval.Day, Localize("time.day"));
        TimeText.SetLiteral(TimeInterval.Hour, Localize("time.hour"));
        TimeText.SetLiteral(TimeInterval.Minute, Localize("time.minute"));
        TimeText.SetLiteral(TimeInterval.Second, Localize("time.second"));
    }

    private void Redraw()
    {
        foreach (var localizable in _localizables.ToArray())
            Log.Guard(localizable.Localize);
    }

    private sealed class Source(ILocalizationProvider provider)
    {
        public ILocalizationProvider Provider => provider;

        public string? Table { get; set; }

        /// <summary>The keys that its table added; null until it is merged.</summary>
        public List<string>? Keys { get; set; }
    }
}
