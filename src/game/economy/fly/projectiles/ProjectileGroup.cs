namespace Core.Fly;

/// <summary>The projectiles of some layers.</summary>
internal sealed class ProjectileGroup
{
    /// <summary>A bit for each layer: 32 is the UI's.</summary>
    private readonly int _layer;

    public int LayerMask => _layer;

    public IProjectile? Fallback { get; init; }

    public IReadOnlyList<IProjectile> Items { get; init; } = [];
}
