namespace Core.Requirements;

/// <summary>
/// Hands each requirement to the checker of its exact class. It never throws: a failure is logged and does not hold.
/// </summary>
internal sealed class RequirementChecker
{
    private const string Tag = "[RequirementChecker]";
    private const string NotFound = "Checker not found!";

    private readonly Dictionary<Type, IRequirementChecker> _checkers = [];

    /// <summary>A later installation for the same class wins.</summary>
    public void Install(IRequirementChecker checker, params Type[] requirements)
    {
        foreach (var requirement in requirements)
            _checkers[requirement] = checker;
    }

    public void Uninstall(IRequirementChecker checker)
    {
        foreach (var requirement in _checkers.Where(pair => pair.Value == checker).Select(pair => pair.Key).ToList())
            _checkers.Remove(requirement);
    }

    public bool Check(IRequirement? requirement)
    {
        if (requirement is null)
            return true;

        var type = requirement.GetType();
        if (!_checkers.TryGetValue(type, out var checker))
            return Fail(NotFound);

        try
        {
            return checker.Check(requirement);
        }
        catch (Exception exception)
        {
            return Fail(exception);
        }

        bool Fail(object reason)
        {
            Log.Error($"{Tag} ({type.Name}) / {requirement} check failed: {reason}");
            return false;
        }
    }

    public bool Check(IReadOnlyList<IRequirement?>? requirements) => Test(requirements) is null;

    /// <summary>The first requirement that does not hold, or null.</summary>
    public IRequirement? Test(IReadOnlyList<IRequirement?>? requirements)
    {
        for (var i = 0; i < requirements?.Count; i++)
        {
            if (!Check(requirements[i]))
                return requirements[i];
        }

        return null;
    }

    public object? EvalCurrent(IRequirement? requirement) =>
        Eval(requirement, "current", checker => checker.EvalCurrent(requirement));

    public object? EvalTarget(IRequirement? requirement) =>
        Eval(requirement, "target", checker => checker.EvalTarget(requirement));

    /// <summary>The default unless the value is exactly a <typeparamref name="T"/>: an int is not read as a long.</summary>
    public T? EvalCurrent<T>(IRequirement? requirement) => EvalCurrent(requirement) is T value ? value : default;

    /// <inheritdoc cref="EvalCurrent{T}"/>
    public T? EvalTarget<T>(IRequirement? requirement) => EvalTarget(requirement) is T value ? value : default;

    private object? Eval(IRequirement? requirement, string side, Func<IRequirementChecker, object?> read)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(requirement);
            if (_checkers.TryGetValue(requirement.GetType(), out var checker))
                return read(checker);

            Log.Error($"{Tag} {requirement} eval {side} failed: {NotFound}");
        }
        catch (Exception exception)
        {
            Log.Error($"{Tag} {requirement} eval {side} failed: {exception}");
        }

        return null;
    }
}
