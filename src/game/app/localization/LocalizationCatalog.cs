namespace Core.Localization;

/// <summary>The table sets that ship with the game.</summary>
internal sealed class LocalizationCatalog : DataAsset
{
    private List<LocalizationConfig> _configs = [];

    public IReadOnlyList<LocalizationConfig> Configs => _configs;

    /// <summary>What the player may choose from: the languages of the first set.</summary>
    public IReadOnlyList<LocalizationData> Languages => _configs.FirstOrDefault()?.Localizations ?? [];
}
