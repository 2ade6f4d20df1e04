namespace Core.Requirements;

/// <summary>Evaluates some requirement classes. For any other class it answers false, or null.</summary>
internal interface IRequirementChecker
{
    /// <summary>The measured value.</summary>
    object? EvalCurrent(IRequirement? requirement);

    /// <summary>What the requirement asks for.</summary>
    object? EvalTarget(IRequirement? requirement);

    bool Check(IRequirement? requirement);
}
