namespace Game.CoreKernel.AnimationsGraph;

/// <summary>How one animation touches one object: see <see cref="LayoutRefFlags"/>.</summary>
/// <param name="Delay">Seconds between the object being free and the animation starting.</param>
internal sealed record Reference(bool WaitForAnimationStart, float Delay, bool AllowConcurrent, bool DontBlockInteractivity)
{
    /// <summary>Both at once: each flag only where both hold it, and the longer delay.</summary>
    public Reference Union(bool waitForAnimationStart, float delay, bool allowConcurrent, bool dontBlockInteractivity) => new(
        WaitForAnimationStart && waitForAnimationStart, MathF.Max(Delay, delay),
        AllowConcurrent && allowConcurrent, DontBlockInteractivity && dontBlockInteractivity);
}
