namespace Gemlace.Engine;

/// <summary>The area the game draws in, in pixels, with the origin at its lower left corner.</summary>
public static class Screen
{
    private static readonly RunLocal<Vector2Int> SizeCell = new(() => new Vector2Int(540, 960));
    private static readonly RunLocal<float> DpiCell = new(() => 96);
    private static readonly RunLocal<int> FrameRateCell = new(() => Loop.FramesPerSecond);
    private static readonly RunLocal<int> FrameIntervalCell = new(() => 1);

    /// <summary>How many frames a second the host should run.</summary>
    public static int TargetFrameRate
    {
        get => FrameRateCell.Value;
        set => FrameRateCell.Value = Math.Max(value, 1);
    }

    /// <summary>The host draws one frame out of this many.</summary>
    public static int RenderFrameInterval
    {
        get => FrameIntervalCell.Value;
        set => FrameIntervalCell.Value = Math.Max(value, 1);
    }

    /// <summary>Set by the host.</summary>
    public static Vector2Int Size
    {
        get => SizeCell.Value;
        set => SizeCell.Value = Vector2Int.Max(value, Vector2Int.One);
    }

    /// <summary>Set by the host.</summary>
    public static float Dpi
    {
        get => DpiCell.Value;
        set => DpiCell.Value = value;
    }

    public static int Width => Size.X;

    public static int Height => Size.Y;

    public static float Aspect => (float)Width / Height;

    /// <summary>The part that no notch or system bar covers: on a desktop, all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);
}
