namespace Core.Requirements;

/// <summary>
/// Limits a checker to some game states, or leaves its installation to its feature. Without it a checker is always on.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal sealed class RequirementCheckerAttribute(bool autoinstall, params Type[] scope) : Attribute
{
    public RequirementCheckerAttribute(params Type[] scope) : this(true, scope)
    {
    }

    public bool Autoinstall => autoinstall;

    public IReadOnlyList<Type> Scope => scope;
}
