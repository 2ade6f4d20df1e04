using Game.CoreKernel.AnimationsGraph;

namespace Game.CoreKernel.Processors;

/// <summary>Answers whether a level object is available under the rules in force: any one rule is enough, and no rule leaves all free.</summary>
internal sealed class RestrictionsController(IGraphDataContext dataContext) : IRestrictionsController
{
    private readonly List<IRestriction> _restrictions = [];

    public IGraphDataContext GraphDataContext { get; } = dataContext;

    public IGraphDataContext DataContext => GraphDataContext;

    public void SetRestrictions(IEnumerable<IRestriction> restrictions) => _restrictions.AddRange(restrictions);

    public void RemoveRestrictions(IEnumerable<IRestriction> restrictions)
    {
        foreach (var restriction in restrictions)
            _restrictions.Remove(restriction);
    }

    public bool IsAvailable(IRestrictionModel model)
    {
        foreach (var restriction in _restrictions)
        {
            if (restriction.IsAvailable(GraphDataContext, model))
                return true;
        }

        return _restrictions.Count == 0;
    }
}
