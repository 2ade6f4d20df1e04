namespace Core.Localization;

/// <param name="currentLocale">The language at the time the window was filled.</param>
internal sealed class LanguagePanelModel(LocalizationData localizationData, Locale currentLocale)
{
    public LocalizationData LocalizationData => localizationData;

    public Locale CurrentLocale => currentLocale;

    public Action<Locale>? OnLanguageSelected { get; set; }

    public void SelectLanguage() => OnLanguageSelected?.Invoke(localizationData.Locale);
}
