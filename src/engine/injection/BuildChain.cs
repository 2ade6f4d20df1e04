namespace Gemlace.Engine;

/// <summary>The requests under way in a tree of containers, outermost first, so that a failure can name them all.</summary>
internal sealed class BuildChain
{
    // No real graph is this deep; transient bindings that need each other would otherwise overflow the stack.
    private const int DepthLimit = 400;

    private readonly List<object> _steps = [];

    public HashSet<Type> Installed { get; } = [];

    /// <summary>How many single instances have been asked for and do not exist yet.</summary>
    public int UnderConstruction { get; set; }

    /// <param name="step">A <see cref="Dependency"/>, or a <see cref="Type"/> that code asked to have made or filled.</param>
    public Scope Enter(object step)
    {
        if (_steps.Count >= DepthLimit)
            throw Failure("Transient bindings need each other without end.");

        _steps.Add(step);
        return new Scope(this);
    }

    public InjectionException Failure(string problem, Exception? cause = null)
    {
        var lines = _steps.Distinct().Select(step => $"\n  > {(step is Type type ? TypeNames.Of(type) : step)}");
        return new InjectionException(problem + string.Concat(lines), cause);
    }

    internal readonly struct Scope(BuildChain chain) : IDisposable
    {
        public void Dispose() => chain._steps.RemoveAt(chain._steps.Count - 1);
    }
}
