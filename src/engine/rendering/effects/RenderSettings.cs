namespace Gemlace.Engine;

/// <summary>Drawing choices shared by every camera.</summary>
public static class RenderSettings
{
    private static readonly RunLocal<Box> Cell = new(() => new Box());

    /// <summary>
    /// Samples a pixel for the cameras that allow multisampling: 0 or 1 is off, else 2, 4 or 8. They draw finer and
    /// are smoothed down, by the processor and the graphics card alike.
    /// </summary>
    public static int Multisamples
    {
        get => Cell.Value.Multisamples;
        set => Cell.Value.Multisamples = Math.Clamp(value, 0, 8);
    }

    /// <summary>How many times finer along each side a multisampled camera draws.</summary>
    internal static int SupersampleFactor => Multisamples switch
    {
        <= 1 => 1,
        <= 4 => 2,
        _ => 3,
    };

    private sealed class Box
    {
        public int Multisamples;
    }
}
