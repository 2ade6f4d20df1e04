namespace Core.Startup;

/// <summary>Declares what an <see cref="ISetupable"/> makes ready, and what must be ready before it starts.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class SetupAttribute : Attribute
{
    public SetupID[]? Grant { get; set; }

    public SetupID[]? Dependency { get; set; }
}
