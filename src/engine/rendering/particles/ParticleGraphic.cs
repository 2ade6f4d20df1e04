namespace Gemlace.Engine;

/// <summary>Shows the particle system of its node as a graphic: sorted, masked and faded with the canvas around it.</summary>
public sealed class ParticleGraphic : Graphic
{
    public ParticleGraphic() => RaycastTarget = false;

    public required ParticleSystem System { get; init; }

    protected override void OnBuilt() => System.IsManual = true;

    protected override void Update() => System.Simulate(System.UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    protected override void OnDraw(Painter painter) => System.DrawParticles(painter, Color * System.Color);
}
