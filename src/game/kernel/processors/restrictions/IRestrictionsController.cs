/*
 * Lets callers add and remove restrictions and ask whether a model is available under those held.
 */
using Game.CoreKernel.AnimationsGraph;

namespace Game.CoreKernel.Processors;

internal interface IRestrictionsController
{
    IGraphDataContext DataContext { get; }

    void SetRestrictions(IEnumerable<IRestriction> restrictions);

    void RemoveRestrictions(IEnumerable<IRestriction> restrictions);

    bool IsAvailable(IRestrictionModel model);
}
