namespace Gemlace.Engine;

/// <summary>A component that plays clips in the animation phase of every frame while it is enabled.</summary>
public abstract class AnimationComponent : Component
{
    private IDisposable? _ticking;
    private AmbientTime _owed;

    public float Speed { get; set; } = 1;

    /// <summary>Plays regardless of <see cref="Time.Scale"/>.</summary>
    public bool UsesUnscaledTime { get; set; }

    private protected ChannelSet Channels { get; } = new();

    /// <summary>Steps by hand, also while disabled. A step of 0 shows the present pose at once.</summary>
    public abstract void Advance(float seconds);

    /// <summary>
    /// Whether a step now would do no more than move clips that loop for ever: ambient motion, which a screen at rest
    /// moves only in the frames that draw it.
    /// </summary>
    private protected virtual bool IsAmbient => false;

    // What it owed when it was switched off is not made up for: it was frozen meanwhile.
    protected override void OnEnable()
    {
        _owed = default;
        _ticking = Loop.Subscribe(LoopPhase.Animation, Tick);
    }

    protected override void OnDisable() => _ticking?.Dispose();

    private protected ClipPlayer CreatePlayer() => new(Channels);

    private void Tick()
    {
        if (_owed.Take(UsesUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime, !IsAmbient || Redraw.MovesAmbient, out var seconds))
            Advance(seconds);
    }
}
