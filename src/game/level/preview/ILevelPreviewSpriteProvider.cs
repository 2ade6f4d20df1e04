namespace Game.Levels;

/// <summary>Gives the picture that a level shows when it is finished.</summary>
internal interface ILevelPreviewSpriteProvider
{
    Task<Sprite> LoadPreview(IPictureLevelInfo levelInfo, CancellationToken token = default);

    /// <summary>Keeps a preview alive, however many others are loaded, until it is released.</summary>
    void RetainPreview(Sprite? sprite);

    void ReleasePreview(Sprite? sprite);
}
