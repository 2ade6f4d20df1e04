namespace Game.CoreKernel.Gemlace.View;

/// <summary>A particle effect that lives in the shared pool, under its template's name.</summary>
internal sealed class ParticleSystemPoolable : Component, IPooledGameObject
{
    private List<ParticleSystem> _particleSystems = [];

    public string Id { get; private set; } = "";

    public void Release() => _particleSystems.ForEach(system => system.Clear());

    protected override void OnBuilt()
    {
        _particleSystems = Node.GetAllInChildren<ParticleSystem>(includeInactive: true);
        Id = $"ParticleSystemPoolable:{Node.Name}";
    }
}
