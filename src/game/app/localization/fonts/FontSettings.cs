namespace Core.Localization;

/// <summary>The main fonts and their fallbacks. The first is the font of labels that name none.</summary>
internal sealed class FontSettings : DataAsset
{
    private List<FontConfig?> _configs = [];

    public IReadOnlyList<FontConfig?> Configs => _configs;
}
