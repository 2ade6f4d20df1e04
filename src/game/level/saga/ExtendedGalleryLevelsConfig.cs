using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.SagaLevels;

/// <summary>A downloadable pack of saga pages. A page here replaces the built-in page of the same id.</summary>
internal sealed class ExtendedGalleryLevelsConfig : DataAsset
{
    private readonly string _bundleName = "";

    public List<GalleryLevelConfig> Levels { get; init; } = [];

    public List<GalleryPageConfig> Pages { get; init; } = [];

    public string[] BundleNames => _bundleName.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The name of the balance configuration that the pack was made for; empty suits all.</summary>
    public string Config { get; init; } = "";

    public bool IsLightBundle { get; init; }

    public List<IMechanicGenerator> MechanicGenerators { get; init; } = [];

    public string LevelConfigsPath { get; init; } = "";

    /// <summary>Higher priority packs override matching pages from lower priority packs.</summary>
    public int Priority { get; init; }
}
