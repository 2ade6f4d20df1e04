namespace Gemlace.Engine;

public enum EmitterShape
{
    Ellipse,
    Rectangle,
}

/// <summary>What a system does once it has stopped emitting and its last particle is gone.</summary>
public enum ParticleStopAction
{
    None,
    Deactivate,
    Destroy,
}

// What a template sets. Lengths are in the node's units and angles in degrees, anticlockwise from the right.
// The defaults make a gentle, endless twinkle about one world unit across.
public sealed partial class ParticleSystem
{
    private static readonly Curve Swell = Curve.Smooth((0, 0.3f), (0.2f, 1), (1, 0.4f));
    private static readonly Curve Fade = Curve.Linear((0, 0), (0.08f, 1), (0.65f, 1), (1, 0));

    public Sprite Sprite { get; set; } = ParticleSprites.Sparkle;

    /// <summary>Seconds of emission in one cycle.</summary>
    public float Duration { get; set; } = 1;

    public bool Looping { get; set; } = true;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Starts as if it had already been playing for a lifetime.</summary>
    public bool Prewarm { get; set; }

    public ParticleStopAction StopAction { get; set; }

    public bool UseUnscaledTime { get; set; }

    /// <summary>Leaves <see cref="Simulate"/> and <see cref="DrawParticles"/> to another component, such as a graphic.</summary>
    public bool IsManual { get; set; }

    /// <summary>Particles stay behind when the node moves.</summary>
    public bool IsWorldSpace { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Particles for each unit the node travels: for trails.</summary>
    public float RateOverDistance { get; set; }

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; set; }

    public EmitterShape Shape { get; set; }

    /// <summary>The width and height of the area, centred on the node, in which particles are born.</summary>
    public Vector2 ShapeSize { get; set; }

    public float Direction { get; set; } = 90;

    /// <summary>The full width of the fan around <see cref="Direction"/>.</summary>
    public float Spread { get; set; } = 360;

    public ParticleRange Lifetime { get; set; } = (0.6f, 1);

    public ParticleRange Speed { get; set; } = (0.3f, 0.9f);

    public ParticleRange Size { get; set; } = (0.2f, 0.45f);

    public ParticleRange Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public ParticleRange Spin { get; set; }

    /// <summary>Each particle takes one at random. <see cref="Drawable.Color"/> tints them all.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = [];

    public Vector2 Gravity { get; set; }

    /// <summary>How quickly speed dies away: by about two thirds in 1 / drag seconds.</summary>
    public float Drag { get; set; }

    public Curve SizeOverLife { get; set; } = Swell;

    public Curve AlphaOverLife { get; set; } = Fade;

    /// <summary>Above zero, a particle points along its path and trails behind, this many times as long as it is wide.</summary>
    public float Stretch { get; set; }

    /// <summary>Turns a second about the particle's long axis, like falling paper.</summary>
    public float Flutter { get; set; }

    /// <summary>The frames across and up the sprite. They play through a particle's life, from the lower left.</summary>
    public Vector2Int SheetTiles { get; set; } = Vector2Int.One;

    public int SheetCycles { get; set; } = 1;

    /// <summary>Plays only this row of the sheet.</summary>
    public int? SheetRow { get; set; }

    /// <summary>Maps a particle's life to its progress through the frames; evenly without one.</summary>
    public Curve? FrameOverLife { get; set; }
}
