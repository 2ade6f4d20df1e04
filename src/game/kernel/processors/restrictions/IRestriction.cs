using Game.CoreKernel.AnimationsGraph;

namespace Game.CoreKernel.Processors;

/// <summary>A rule that can make a level object available.</summary>
internal interface IRestriction
{
    bool IsAvailable(IGraphDataContext graphDataContext, IRestrictionModel model);
}
