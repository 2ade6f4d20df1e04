namespace Core.Requirements;

/// <summary>
/// A checker written as a table: <see cref="DefineRules"/> says how each requirement class is measured. It is found by the
/// requirement installers, installs itself when injected and leaves when its container does.
/// </summary>
internal abstract class RequirementCheckerBase : IRequirementChecker, IDisposable
{
    private readonly Dictionary<Type, Rule> _rules = [];

    protected RequirementChecker Checker { get; private set; } = null!;

    [Inject]
    public void Inject(RequirementChecker checker)
    {
        Checker = checker;
        DefineRules();
        checker.Install(this, [.. _rules.Keys]);
    }

    public object? EvalCurrent(IRequirement? requirement) => RuleOf(requirement)?.Current(requirement!);

    public object? EvalTarget(IRequirement? requirement) => RuleOf(requirement)?.Target(requirement!);

    public bool Check(IRequirement? requirement) => RuleOf(requirement)?.Holds(requirement!) ?? false;

    public virtual void Dispose() => Checker.Uninstall(this);

    protected abstract void DefineRules();

    /// <summary>A class with a verdict of its own.</summary>
    protected void Define<T>(Func<T, bool> check, Func<T, object?> current, Func<T, object?> target) where T : IRequirement =>
        _rules[typeof(T)] = new Rule(it => check((T)it), it => current((T)it), it => target((T)it));

    /// <summary>A class whose operand is compared with a measured value in the ordinary way.</summary>
    protected void Measure<T>(Func<T, bool> measure) where T : Requirement<bool> =>
        Define<T>(it => it.Check(measure(it)), it => measure(it), it => it.Value);

    protected void Measure<T>(Func<T, int> measure) where T : Requirement<int> =>
        Define<T>(it => it.Check(measure(it)), it => measure(it), it => it.Value);

    protected void Measure<T>(Func<T, long> measure) where T : Requirement<long> =>
        Define<T>(it => it.Check(measure(it)), it => measure(it), it => it.Value);

    protected void Measure<T>(Func<T, float> measure) where T : Requirement<float> =>
        Define<T>(it => it.Check(measure(it)), it => measure(it), it => it.Value);

    protected void Measure<T>(Func<T, string?> measure) where T : Requirement<string> =>
        Define<T>(it => it.Check(measure(it)), it => measure(it), it => it.Value);

    protected void MeasureVersion<T>(Func<T, Version?> measure) where T : Requirement<string> =>
        Define<T>(it => it.Check(measure(it)), it => measure(it), it => it.Value);

    private Rule? RuleOf(IRequirement? requirement) =>
        requirement is null ? null : _rules.GetValueOrDefault(requirement.GetType());

    private sealed record Rule(
        Func<IRequirement, bool> Holds, Func<IRequirement, object?> Current, Func<IRequirement, object?> Target);
}
