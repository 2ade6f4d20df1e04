namespace Gemlace.Engine;

public enum ImageType
{
    /// <summary>Stretched over the rectangle; nine-sliced if the sprite has a border.</summary>
    Simple,
    Sliced,
    Tiled,

    /// <summary>Shown in part, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

public enum FillMethod
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>Like a clock's hand, from <see cref="Image.FillStartAngle"/>.</summary>
    Clockwise,
    Anticlockwise,
}

/// <summary>A sprite on a canvas; without one, a rectangle of plain colour, unless it is a picture waiting for its art.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set => Changed(ref field, value); }

    /// <summary>
    /// False for a picture whose art may come later or not at all: it then draws nothing until it has a sprite, rather
    /// than a rectangle of plain colour. It still takes hits.
    /// </summary>
    public bool DrawsWithoutSprite { get; set => Changed(ref field, value); } = true;

    /// <summary>Draws the picture through this material's shader; without one, or once it is destroyed, plainly.</summary>
    public Material? Material { get; set => Changed(ref field, value); }

    public ImageType Type { get; set => Changed(ref field, value); }

    /// <summary>Fits a simple or filled sprite inside the rectangle, towards the pivot, instead of stretching it.</summary>
    public bool PreserveAspect { get; set => Changed(ref field, value); }

    /// <summary>Canvas units per sprite pixel, for borders and tiles.</summary>
    public float SliceScale { get; set => Changed(ref field, value); } = 1;

    public bool FillCenter { get; set => Changed(ref field, value); } = true;

    /// <summary>Shifts the tiles, in tiles.</summary>
    public Vector2 TileOffset { get; set => Changed(ref field, value); }

    public FillMethod FillMethod { get; set => Changed(ref field, value); }

    public float FillAmount { get; set => Changed(ref field, float.IsNaN(value) ? 0 : Mathf.Clamp01(value)); } = 1;

    /// <summary>Degrees anticlockwise from the right: the top by default.</summary>
    public float FillStartAngle { get; set => Changed(ref field, value); } = 90;

    /// <summary>The size the sprite was drawn for, in canvas units.</summary>
    public Vector2 NativeSize => Sprite?.Size ?? default;

    /// <summary>The part of the node's rectangle that the picture covers.</summary>
    public Rect PictureRect
    {
        get
        {
            if (!PreserveAspect || Sprite is null || Type is ImageType.Sliced or ImageType.Tiled)
                return Node.Rect;

            var room = Node.Size / Sprite.Size;
            var size = Sprite.Size * MathF.Min(room.X, room.Y);
            return new Rect(-size * Node.Pivot, size);
        }
    }

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Node.Size = NativeSize;
    }

    protected override void OnDraw(Painter painter)
    {
        var rect = PictureRect;
        if (Color.A <= 0 || rect.Width <= 0 || rect.Height <= 0 || (Sprite is null && !DrawsWithoutSprite))
            return;

        if (Material is { CanDraw: true } material)
            painter.Material = material;

        var isSliced = Sprite is not null && Sprite.Border != default && (Type == ImageType.Sliced || !PreserveAspect);
        if (Type == ImageType.Filled && FillMethod is FillMethod.Clockwise or FillMethod.Anticlockwise)
            DrawSector(painter, rect);
        else if (Type == ImageType.Tiled && Sprite is not null)
            painter.DrawTiled(Sprite, rect, Color, SliceScale, TileOffset);
        else if (isSliced)
            painter.DrawSliced(Sprite!, Part(rect, FilledPart), Color, SliceScale, fillCenter: FillCenter);
        else if (Type == ImageType.Filled)
            painter.DrawSprite(Sprite, Part(rect, FilledPart), FilledPart, Color);
        else
            painter.DrawSprite(Sprite, rect, Color);
    }

    private Rect FilledPart => (Type == ImageType.Filled ? FillAmount : 1, FillMethod) switch
    {
        (var amount, FillMethod.RightToLeft) => new Rect(1 - amount, 0, amount, 1),
        (var amount, FillMethod.BottomToTop) => new Rect(0, 0, 1, amount),
        (var amount, FillMethod.TopToBottom) => new Rect(0, 1 - amount, 1, amount),
        (var amount, _) => new Rect(0, 0, amount, 1),
    };

    private static Rect Part(Rect rect, Rect fractions) => new(rect.PointAt(fractions.Min), rect.Size * fractions.Size);

    // A fan from the centre, with a spoke at every corner that the sweep passes.
    private void DrawSector(Painter painter, Rect rect)
    {
        var direction = FillMethod == FillMethod.Clockwise ? -1 : 1;
        var sweep = 360 * FillAmount;
        Span<Vertex> fan = stackalloc Vertex[7];
        Span<int> indices = stackalloc int[15];
        fan[0] = new Vertex(rect.Center, new Vector2(0.5f));
        fan[1] = OnEdge(FillStartAngle);

        var count = 0;
        var nextCorner = 90 - Mathf.Repeat(direction * FillStartAngle - 45, 90);
        for (var swept = 0f; swept < sweep; nextCorner += 90, count++)
        {
            swept = MathF.Min(nextCorner, sweep);
            fan[count + 2] = OnEdge(FillStartAngle + direction * swept);
            (indices[3 * count], indices[3 * count + 1], indices[3 * count + 2]) = (0, count + 1, count + 2);
        }

        painter.DrawMesh(Sprite, fan[..(count + 2)], indices[..(3 * count)], Color);

        Vertex OnEdge(float degrees)
        {
            var ray = Vector2.UnitX.Rotated(degrees);
            var uv = new Vector2(0.5f) + ray * (0.5f / MathF.Max(MathF.Abs(ray.X), MathF.Abs(ray.Y)));
            return new Vertex(rect.PointAt(uv), uv);
        }
    }
}
