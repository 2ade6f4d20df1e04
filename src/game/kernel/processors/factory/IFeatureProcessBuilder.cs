namespace Game.CoreKernel.Processors;

/// <summary>Builds a feature's process for a player's action on an object.</summary>
internal interface IFeatureProcessBuilder : IFeatureBuilder
{
    FeatureProcess? Build(ILevelObject levelObject, bool disableView);
}
