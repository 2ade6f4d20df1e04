/*
 * Builds the particle systems that the board's effects use. Burst makes one-off puffs and Place
 * gives any system its own named node and the board's sorting; the templates wrap these, and some
 * add a pool component. Changes made to a system after Place or Burst returns win over the
 * defaults set there.
 */
namespace Game.CoreKernel.Gemlace.View;

/// <summary>The particle effects of diamonds. Lengths are in cells.</summary>
internal static class BoardEffects
{
    private static readonly Color[] Glitter = [Color.White, Color.White, Palette.Sunlight];
    private static readonly Color[] Gold = [Palette.Sunlight, Tone.Gold.Bottom];

    public static Template<ParticleSystemPoolable> ColorFill { get; } =
        new(() => Pooled(Burst("Colour fill", 1, (0.35f, 0.45f), (0.6f, 2.2f), (0.6f, 1.3f), Glitter)));

    public static Template<ParticleSystemPoolable> PremiumCollapse { get; } =
        new(() => Pooled(Burst("Premium collapse", 5, (0.5f, 0.9f), (1.5f, 3.2f), (0.3f, 0.6f), Gold)));

    /// <summary>
    /// In world space the particles stay where they were emitted while the node moves on, which is
    /// what draws the trail.
    /// </summary>
    public static Template<ParticleSystemPoolable> PremiumTrail { get; } = new(() => Pooled(Place("Premium trail", new ParticleSystem
    {
        IsWorldSpace = true,
        Rate = 50,
        ShapeSize = new Vector2(0.5f),
        Lifetime = (0.2f, 0.35f),
        Size = (0.35f, 0.7f),
        Colors = Gold,
    })));

    /// <summary>One large glint, after which it switches itself off.</summary>
    public static Template<ParticleSystem> Shine { get; } = new(() =>
    {
        // A speed of 0 keeps the glint on its spot while it lives.
        var shine = Burst("Shine", 1, (0.6f, 0.8f), (0, 0), (1.4f, 2.2f), Glitter);
        shine.StopAction = ParticleStopAction.Deactivate;
        return shine;
    });

    /// <summary>Hidden diamonds are revealed in the stash, so this one draws over the HUD.</summary>
    public static Template<ParticleSystem> Reveal { get; } = new(() =>
    {
        var reveal = Burst("Reveal", 9, (0.35f, 0.6f), (2, 4), (0.4f, 0.8f), Glitter);
        // Must come after Burst, since Place has set the raised board layer by then. The sorting
        // order from Place stays.
        reveal.SortingLayer = UISortingLayer.HUDForeground;
        return reveal;
    });

    /// <summary>Emits nothing by itself: each settling diamond asks for its twinkles.</summary>
    public static ParticleSystem Twinkles() => Place("Twinkles", new ParticleSystem
    {
        IsWorldSpace = true,
        Rate = 0,
        MaxParticles = 500,
        Lifetime = (0.3f, 0.5f),
        Speed = (0.2f, 0.9f),
        Size = (0.35f, 0.75f),
        Spin = (-120, 120),
        Colors = Glitter,
    });

    /// <summary>
    /// Without looping and with a rate of 0, the given count is all that one play emits.
    /// </summary>
    private static ParticleSystem Burst(
        string name, int count, ParticleRange lifetime, ParticleRange speed, ParticleRange size, Color[] colors) =>
        Place(name, new ParticleSystem
        {
            Looping = false,
            Duration = 0.05f,
            Rate = 0,
            Burst = count,
            Lifetime = lifetime,
            Speed = speed,
            Size = size,
            Spin = (-140, 140),
            Drag = 3,
            Colors = colors,
        });

    /// <summary>
    /// Overwrites any sorting set in the initialiser, so a different layer has to be assigned to
    /// the returned system.
    /// </summary>
    private static ParticleSystem Place(string name, ParticleSystem system)
    {
        (system.SortingLayer, system.SortingOrder) = (BoardSorting.Raised, BoardSorting.EffectOrder);
        return new Node(name).Add(system);
    }

    /// <summary>
    /// The component takes its pool id from the node's name, as in "ParticleSystemPoolable:Colour
    /// fill", so the names given to pooled effects must differ from each other.
    /// </summary>
    private static ParticleSystemPoolable Pooled(ParticleSystem system) => system.Node.Add<ParticleSystemPoolable>();
}
