namespace Core.UI;

/// <summary>Shows the particle system of its node as a graphic: sorted, masked and faded with the canvas around it.</summary>
internal sealed class UIParticleSystem : Graphic
{
    private const int MaxParticles = 14000;

    /// <summary>Simulates in the late update, after whatever moves the node has run.</summary>
    internal bool _fixedTime = true;

    private ParticleSystem? _pSystem;

    public UIParticleSystem() => RaycastTarget = false;

    protected override void OnBuilt()
    {
        if (!Node.TryGet(out _pSystem))
        {
            Enabled = false;
            return;
        }

        _pSystem.IsManual = true;
        _pSystem.MaxParticles = Math.Min(_pSystem.MaxParticles, MaxParticles);
    }

    protected override void Update()
    {
        if (!_fixedTime)
            Simulate();
    }

    protected override void LateUpdate()
    {
        if (_fixedTime)
            Simulate();
    }

    protected override void OnDraw(Painter painter) => _pSystem?.DrawParticles(painter, Color * _pSystem.Color);

    private void Simulate() => _pSystem?.Step(_pSystem.UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
}
