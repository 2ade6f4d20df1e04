/*
 * Binds the registry that checkers receive by injection, and gives both requirement installers one
 * scan, BindCheckers, whose scope filter decides which checkers each of them binds.
 */
using System.Reflection;

namespace Core.Requirements;

/// <summary>Binds the registry and every checker that is not limited to a game state.</summary>
internal sealed class RequirementProjectInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<RequirementChecker>().Eager();
        BindCheckers(container, scope => scope.Count == 0);
    }

    public static void BindCheckers(Container container, Func<IReadOnlyList<Type>, bool> acceptsScope)
    {
        foreach (var checker in TypeScan.ImplementationsOf(typeof(IRequirementChecker)))
        {
            // A checker without the attribute counts as autoinstalled with an empty scope, so the
            // project installer binds it.
            var marker = checker.GetCustomAttribute<RequirementCheckerAttribute>() ?? new RequirementCheckerAttribute();
            if (marker.Autoinstall && acceptsScope(marker.Scope))
                container.Bind(checker).WithInterfaces().Eager();
        }
    }
}
