namespace Core;

/// <summary>Leads from a pooled instance back to its pool.</summary>
internal sealed class InstancePoolLink : Component
{
    public InstancePool Pool { get; set; } = null!;
}
