namespace Game.CoreKernel.CoreFeatures;

/// <summary>Something from outside the board game that takes part in every level while it is registered.</summary>
internal interface ICoreFeature
{
    /// <summary>Called while the board is being set up.</summary>
    void Initialize(ILevelData levelData, IPictureLevelInfo levelInfo, IMechanicsController mechanicsController);
}
