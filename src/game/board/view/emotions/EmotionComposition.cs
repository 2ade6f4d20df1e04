namespace Game.CoreKernel.Gemlace.Emotions;

/// <summary>One praise pop-up. Its rectangles lie within <see cref="Size"/>, measured from the upper left corner.</summary>
internal sealed class EmotionComposition
{
    public string? Id { get; init; }

    public Sprite? Icon { get; init; }

    public Sprite? Caption { get; init; }

    public Vector2 Size { get; init; }

    public Rect IconRect { get; init; }

    public Rect CaptionRect { get; init; }

    public List<Rect> SparkleRects { get; init; } = [];

    /// <summary>Its relative chance; 0 leaves it out.</summary>
    public float Weight { get; init; } = 1;
}
