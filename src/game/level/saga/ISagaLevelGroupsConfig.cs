namespace Game.SagaLevels;

/// <summary>The saga's pages, in the order of their chain.</summary>
internal interface ISagaLevelGroupsConfig
{
    IReadOnlyList<GalleryPageConfig> Pages { get; }

    int GetLevelsToUnlockNext(string pageId);
}
