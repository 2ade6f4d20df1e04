namespace Gemlace.Engine;

// Sprites that fill a rectangle of any size without being stretched as a whole.
public sealed partial class Painter
{
    /// <summary>
    /// Keeps the sprite's corners, at <paramref name="unitsPerPixel"/>, and stretches the rest. Borders too wide for the
    /// rectangle shrink alike on both axes, so round ends stay round. With a bottom colour the tint is a gradient.
    /// </summary>
    public void DrawSliced(
        Sprite sprite, Rect rect, Color color, float unitsPerPixel = 1, Color? bottomColor = null, bool fillCenter = true)
    {
        if (sprite.IsDestroyed || rect.Width <= 0 || rect.Height <= 0 || unitsPerPixel <= 0 || !IsVisible(rect))
            return;

        var border = sprite.Border;
        var borders = border.Min + border.Max;
        var room = rect.Size / borders;
        unitsPerPixel = MathF.Min(unitsPerPixel, MathF.Min(room.X, room.Y));

        var stretch = rect.Size / sprite.Size;
        var scale = new Vector2(borders.X > 0 ? unitsPerPixel : stretch.X, borders.Y > 0 ? unitsPerPixel : stretch.Y);
        var raster = RasterOf(sprite, scale * PixelScale, repeat: false, Greyscale && IsGrey(color) && IsGrey(bottomColor ?? color));
        UseTriangles(raster, repeat: false);

        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + border.Min * unitsPerPixel, rect.Max - border.Max * unitsPerPixel, rect.Max];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, border.Min / sprite.Size, Vector2.One - border.Max / sprite.Size, Vector2.One];
        Span<Corner> grid = stackalloc Corner[16];
        for (var row = 0; row < 4; row++)
        {
            var argb = Pack(Color.Lerp(bottomColor ?? color, color, (cuts[row].Y - rect.Y) / rect.Height));
            for (var column = 0; column < 4; column++)
            {
                var point = ToPicture(new Vector2(cuts[column].X, cuts[row].Y));
                grid[row * 4 + column] = new Corner(point, new Vector2(uvs[column].X, uvs[row].Y), argb);
            }
        }

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var hasArea = cuts[column + 1].X > cuts[column].X && cuts[row + 1].Y > cuts[row].Y;
                var first = row * 4 + column;
                if (hasArea && (fillCenter || row != 1 || column != 1))
                    AddQuad(raster, grid[first], grid[first + 4], grid[first + 5], grid[first + 1]);
            }
        }
    }

    /// <summary>Repeats the whole sprite from the rectangle's lower left corner, shifted by an offset in tiles.</summary>
    public void DrawTiled(Sprite sprite, Rect rect, Color color, float unitsPerPixel = 1, Vector2 offset = default)
    {
        if (unitsPerPixel > 0)
            DrawSprite(sprite, rect, new Rect(offset, rect.Size / (sprite.Size * unitsPerPixel)), color, repeat: true);
    }
}
