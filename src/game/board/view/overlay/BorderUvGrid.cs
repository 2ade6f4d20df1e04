namespace Game.CoreKernel.Gemlace.View;

/// <summary>The slices of a nine-sliced sprite.</summary>
internal readonly struct BorderUvGrid(Sprite sprite)
{
    private readonly Vector2 _innerMin = new Vector2(sprite.Border.Left, sprite.Border.Bottom) / sprite.Size;
    private readonly Vector2 _innerMax = Vector2.One - new Vector2(sprite.Border.Right, sprite.Border.Top) / sprite.Size;

    /// <summary>The texture rectangle that lies in a direction from the middle: (0, 1) is the top edge, (1, 1) a corner.</summary>
    public Rect Piece(Vector2Int direction)
    {
        var (left, right) = Range(direction.X, _innerMin.X, _innerMax.X);
        var (bottom, top) = Range(direction.Y, _innerMin.Y, _innerMax.Y);
        return new Rect(left, bottom, right - left, top - bottom);
    }

    private static (float From, float To) Range(int side, float min, float max) => side < 0 ? (0, min) : side > 0 ? (max, 1) : (min, max);
}
