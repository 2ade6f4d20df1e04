namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>Tunes the wiggle of lone diamonds. The vectors are (min, max) ranges in seconds.</summary>
internal sealed class SingletonIdleConfig
{
    private const float ShortestDuration = 0.1f;

    private float _duration = 0.8f;
    private float _sparkleDuration = 1.5f;

    public bool Enabled { get; init; } = true;

    public Vector2 FirstDelay { get; init; } = new(2, 5);

    public Vector2 Interval { get; init; } = new(2, 4);

    /// <summary>How long before the same diamond may play again.</summary>
    public Vector2 BlockCooldown { get; init; } = new(8, 15);

    public float Duration => Math.Max(ShortestDuration, _duration);

    public float Scale { get; init; } = 1.15f;

    public float Lift { get; init; } = 0.1f;

    public float ShakeDistance { get; init; } = 0.012f;

    public Sprite? Sparkle { get; init; }

    public float SparkleDuration => Math.Max(ShortestDuration, _sparkleDuration);

    public float SparkleChance { get; init; } = 0.35f;

    public float SparkleSize { get; init; } = 0.5f;

    /// <summary>In degrees.</summary>
    public float SparkleRotation { get; init; } = 270;
}
