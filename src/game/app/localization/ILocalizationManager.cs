/*
 * Turns keys into texts of the current language, taken from registered providers, and redraws the
 * added localizables when the language changes.
 */
namespace Core.Localization;

internal interface ILocalizationManager
{
    Locale Locale { get; }

    void AddLocalizable(ILocalizable localizable);

    void RemoveLocalizable(ILocalizable localizable);

    string Localize(string key, params object?[] parameters);

    Task Register(ILocalizationProvider provider);

    void Unregister(string id);

    void Unregister(ILocalizationProvider provider);

    void SetNewLocale(Locale locale);
}
