namespace Core.Localization;

/// <summary>One language of a set of tables.</summary>
internal sealed class LocalizationData
{
    private Locale _locale;
    private AssetReference<TextAsset>? _asset;

    public Locale Locale => _locale;

    /// <summary>The one table of the language. Without it the tables are found by walking the catalogue.</summary>
    public AssetReference<TextAsset>? Asset => _asset;
}
