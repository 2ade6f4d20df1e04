namespace Gemlace.Engine;

/// <summary>A component that plays clips in the animation phase of every frame while it is enabled.</summary>
public abstract class AnimationComponent : Component
{
    private IDisposable? _ticking;

    public float Speed { get; set; } = 1;

    /// <summary>Plays regardless of <see cref="Time.Scale"/>.</summary>
    public bool UsesUnscaledTime { get; set; }

    private protected ChannelSet Channels { get; } = new();

    /// <summary>Steps by hand, also while disabled. A step of 0 shows the present pose at once.</summary>
    public abstract void Advance(float seconds);

    protected override void OnEnable() =>
        _ticking = Loop.Subscribe(LoopPhase.Animation, () => Advance(UsesUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime));

    protected override void OnDisable() => _ticking?.Dispose();

    private protected ClipPlayer CreatePlayer() => new(Channels);
}
