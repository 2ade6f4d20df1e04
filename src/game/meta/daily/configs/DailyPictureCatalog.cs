namespace Game.DailyPicture;

/// <summary>The weeks, in the order they are first played.</summary>
internal sealed class DailyPictureCatalog : DataAsset
{
    public IReadOnlyList<DailyPictureChainConfig> DailyPictures { get; init; } = [];
}
