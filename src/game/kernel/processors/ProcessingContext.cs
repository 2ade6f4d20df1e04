namespace Game.CoreKernel.Processors;

/// <summary>What a process sees of its step: the object acted on, the kinds of process run so far, and the counters.</summary>
internal readonly struct ProcessingContext
{
    private readonly ulong _processesFlags;
    private readonly DataProcess?[]? _processes;

    public ProcessingContext(ulong processesFlags, DataProcess?[]? processes, ILevelObject? target, int frameIndex, int frameId, int step,
        bool hiddenUpdatedInPreviousStep)
    {
        (_processesFlags, _processes, Target, FrameIndex, FrameId, Step, HiddenUpdatedInPreviousStep) =
            (processesFlags, processes, target, frameIndex, frameId, step, hiddenUpdatedInPreviousStep);
    }

    /// <summary>The next iteration of a context.</summary>
    public ProcessingContext(ProcessingContext other, bool hiddenUpdatedInPreviousStep)
        : this(other._processesFlags, other._processes, other.Target, other.FrameIndex, other.FrameId, other.Step + 1, hiddenUpdatedInPreviousStep)
    {
    }

    /// <summary>The next iteration of a context, at other counters.</summary>
    public ProcessingContext(ProcessingContext other, int frameIndex, int frameId, bool hiddenUpdatedInPreviousStep)
        : this(other._processesFlags, other._processes, other.Target, frameIndex, frameId, other.Step + 1, hiddenUpdatedInPreviousStep)
    {
    }

    public ILevelObject? Target { get; }

    public int FrameIndex { get; }

    public int FrameId { get; }

    public int Step { get; }

    public bool HiddenUpdatedInPreviousStep { get; }

    public bool HasAny => _processesFlags != 0;

    internal ulong Flags => _processesFlags;

    internal DataProcess?[]? Processes => _processes;

    public bool Has(FeatureProcessType type) => (_processesFlags & Bit(type)) != 0;

    /// <summary>The data process run for the type, when one ran and is a <typeparamref name="T"/>.</summary>
    public T? Get<T>(FeatureProcessType type) where T : DataProcess =>
        _processes is not null && type >= 0 && (int)type < _processes.Length && Has(type) ? _processes[(int)type] as T : null;

    internal static ulong Bit(FeatureProcessType type) => 1UL << (int)type;
}
