namespace Game.CoreKernel.CoreFeatures.Score;

/// <summary>A feature whose score grows with the levels played.</summary>
internal interface ICoreFeatureScoreStrategy : ICoreFeature, ILevelRewardProvider
{
    /// <summary>Called before any feature's <see cref="ICoreFeature.Initialize"/>.</summary>
    bool LevelInit(ILevelData levelData, IPictureLevelInfo levelInfo, IMechanicsController mechanicsController);

    void LevelExit();
}
