namespace Core.UI;

// Light and celebration. All of them ignore layout, so they can be put behind anything.
internal static partial class Kit
{
    public static Image Glow(float size, Color? color = null) => Light("ui/kit/glow", size, color ?? Palette.Sunlight.WithAlpha(0.6f));

    /// <summary>Slowly turning sunbeams, for behind a prize; still ones where they would cover most of the screen.</summary>
    public static Node Rays(float size, Color? color = null, bool turning = true)
    {
        var rays = Light("ui/kit/rays", size, color ?? Palette.Sunlight.WithAlpha(0.55f)).Node;
        return turning ? rays.Playing(node => Motion.Spin(node, 24)) : rays;
    }

    /// <summary>Twinkles that come and go over an area.</summary>
    public static ParticleSystem Sparkles(float width, float height, float rate = 6) => Particles("Sparkles", new ParticleSystem
    {
        Shape = EmitterShape.Rectangle,
        ShapeSize = new Vector2(width, height),
        Rate = rate,
        Prewarm = true,
        Speed = (0, 24),
        Size = (40, 90),
        Colors = [Color.White, Palette.Sunlight],
    });

    /// <summary>A shower of paper that bursts from its node each time it is enabled or played.</summary>
    public static ParticleSystem Confetti(int count = 110) => Particles("Confetti", new ParticleSystem
    {
        Sprite = ParticleSprites.Confetti,
        Looping = false,
        Rate = 0,
        Burst = count,
        Spread = 170,
        Lifetime = (2, 3.4f),
        Speed = (700, 2300),
        Size = (34, 52),
        Rotation = (0, 360),
        Spin = (-300, 300),
        Flutter = 1.5f,
        Gravity = new Vector2(0, -1100),
        Drag = 2.2f,
        SizeOverLife = Curve.One,
        Colors = Palette.Party,
    });

    /// <summary>Shows a particle system on a canvas, in its units and in its place in the tree.</summary>
    public static ParticleSystem Particles(string name, ParticleSystem system)
    {
        var node = new Node(name).IgnoreLayout();
        node.Add(system);
        node.Add(new UIParticleSystem());
        return system;
    }

    private static Image Light(string address, float size, Color color)
    {
        var light = Icon(address, size).Named("Light").IgnoreLayout();
        light.Color = color;
        return light;
    }
}
