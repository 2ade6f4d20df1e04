namespace Gemlace.Engine;

/// <summary>Looks ahead along constructor parameters, without making anything, for an instance that cannot exist yet.</summary>
internal static class CycleProbe
{
    /// <summary>The binding under construction that supplying the dependency now would run into, if any.</summary>
    public static Binding? FindObstacle(Container container, Dependency dependency) =>
        container.Chain.UnderConstruction == 0 ? null : Search(container, dependency, []);

    private static Binding? Search(Container container, Dependency dependency, HashSet<Binding> seen)
    {
        foreach (var binding in container.SourcesOf(dependency))
        {
            if (binding.IsUnderConstruction)
                return binding;
            if (binding.HasInstance || !seen.Add(binding))
                continue;

            foreach (var need in NeedsOf(binding))
            {
                if (Search(binding.Owner, need, seen) is { } obstacle)
                    return obstacle;
            }
        }

        return null;
    }

    // Members are left out: each puts itself off when its turn comes. A factory is taken to construct the bound class.
    private static IEnumerable<Dependency> NeedsOf(Binding binding)
    {
        if (binding.Alias is { } alias)
            return [alias];
        if (!binding.IsMadeHere)
            return [];

        var arguments = ArgumentList.From(binding.Arguments);
        var needs = ParametersOf(binding.Type).Where(parameter => arguments.Take(parameter) is null);
        return binding.FactoryType is { } factory ? needs.Concat(ParametersOf(factory)) : needs;
    }

    private static Dependency[] ParametersOf(Type type) => InjectionPlan.Of(type).Constructor?.Parameters ?? [];
}
