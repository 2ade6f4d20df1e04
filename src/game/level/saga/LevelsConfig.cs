using Newtonsoft.Json;

namespace Game.SagaLevels;

/// <summary>The built-in saga of a balance configuration, and the shape of its remote replacement.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class LevelsConfig : RemoteConfig<LevelsConfig>
{
    [JsonProperty("Entries")]
    private List<GalleryLevelConfig>? _entries = [];

    [JsonProperty("Pages")]
    private List<GalleryPageConfig>? _pages = [];

    [JsonProperty("product_id")]
    private string? _productId;

    public IReadOnlyList<GalleryLevelConfig> Entries => _entries ?? [];

    public IReadOnlyList<GalleryPageConfig> Pages => _pages ?? [];

    /// <summary>The in-app product that buys a paid level.</summary>
    public string ProductId => _productId ?? "";

    public void SetEntries(List<GalleryLevelConfig> entries) => _entries = entries;

    public void SetPages(List<GalleryPageConfig> pages) => _pages = pages;
}
