namespace Core.Localization;

internal interface ILocalizationProvider
{
    string ID { get; }

    /// <summary>The whole table for a language, or null.</summary>
    Task<string?> Load(Locale locale);
}
