/*
 * Makes a model for each catalog language when the window is shown, and routes the clicks of all
 * rows to one handler. That handler sets the locale and marks the rows anew itself, because a
 * model keeps the locale it was made with.
 */
namespace Core.Localization;

/// <summary>Lists the game's languages. A choice applies at once, and the window stays open.</summary>
internal sealed partial class SelectLanguageWindow : Window<SelectLanguageWindowModel>
{
    private readonly List<LanguagePanelModel> _languageModels = [];

    internal required ListView _languageListView;

    [Inject(Optional = true)] private LocalizationCatalog? _catalog;
    [Inject] private ILocalizationManager _localizationManager = null!;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        if (_catalog is null)
            return;

        // Held until the method ends, even if spawning throws or is cancelled.
        using var block = new InputBlock(this);
        _languageModels.Clear();
        foreach (var data in _catalog.Languages)
            _languageModels.Add(new LanguagePanelModel(data, _localizationManager.Locale) { OnLanguageSelected = OnLanguageSelected });
        await _languageListView.Spawn(_languageModels, token);
    }

    protected override Task HideCompletion(CancellationToken token)
    {
        // From here on a click on a row that is still visible does nothing, since the model calls
        // only a handler that is set.
        foreach (var model in _languageModels)
            model.OnLanguageSelected = null;
        return base.HideCompletion(token);
    }

    private void OnLanguageSelected(Locale locale)
    {
        _localizationManager.SetNewLocale(locale);
        foreach (var row in _languageListView.ActiveInstances<LanguagePanelView>())
            row.Mark(locale);
    }
}
