using Game.ExportedContent;

namespace Gemlace.Bake;

/// <summary>A campaign's folder, which lies at "{Root}/{type}/{bundleId}" among the sources as it does on the CDN.</summary>
internal sealed record CampaignSource(string Folder, string Root, string Type, string BundleId)
{
    private static readonly Dictionary<string, string> LayerByRoot = new()
    {
        [LCLoader.Folder] = LCLoader.Layer,
        [ECLoader.Folder] = ECLoader.Layer,
    };

    public string CdnPath => $"{Root}/{Type}/{BundleId}";

    public PackOptions Options => new(
        BundleId, ContentLoader.AddressPrefix(Root, Type, BundleId), $"{ContentLoader.CdnPlaceholder(LayerByRoot[Root])}/{CdnPath}/");

    /// <summary>Why the game could not load it; null if it can be packed.</summary>
    public string? Fault
    {
        get
        {
            if (!LayerByRoot.ContainsKey(Root))
                return $"a campaign lies under {string.Join(" or ", LayerByRoot.Keys)}.";
            if (!ContentLoader.IsPlainName(Type) || !ContentLoader.IsPlainName(BundleId))
                return "a type and a bundle id hold only letters, digits, '_', '-' and '.'.";

            var config = $"Configs/{Type}Config.json";
            return File.Exists(Path.Combine(Folder, config)) ? null : $"{config} is missing.";
        }
    }

    /// <summary>Folders without files, such as version control leaves behind, are no campaigns.</summary>
    public static List<CampaignSource> FindAll(string folder) =>
    [
        .. from root in Subfolders(folder)
           from type in Subfolders(root)
           from bundle in Subfolders(type)
           where Directory.EnumerateFiles(bundle, "*", SearchOption.AllDirectories).Any()
           select new CampaignSource(bundle, Path.GetFileName(root), Path.GetFileName(type), Path.GetFileName(bundle)),
    ];

    private static IEnumerable<string> Subfolders(string folder) =>
        Directory.Exists(folder) ? Directory.GetDirectories(folder).Order(StringComparer.Ordinal) : [];
}
