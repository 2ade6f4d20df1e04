namespace Game.CoreKernel.AnimationsGraph;

/// <summary>Marks a field of an animation that holds an object, or an array of them, that the animation acts on.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class LayoutRefAttribute : Attribute
{
    public LayoutRefAttribute()
        : this(LayoutRefFlags.Default)
    {
    }

    public LayoutRefAttribute(float delay)
        : this(LayoutRefFlags.Default, delay)
    {
    }

    /// <param name="delay">Seconds; a negative delay counts as none.</param>
    public LayoutRefAttribute(LayoutRefFlags flags, float delay = 0) => (Flags, Delay) = (flags, MathF.Max(delay, 0));

    public LayoutRefFlags Flags { get; }

    public float Delay { get; }
}
