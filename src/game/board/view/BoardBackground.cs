namespace Game.CoreKernel.Gemlace.View;

/// <summary>The gradient behind the board, with a pool of light and a lattice of diamonds that drifts sideways.</summary>
internal sealed class BoardBackground : Renderer
{
    private const float RowsInView = 10.7f;

    private static readonly Vector2 DiamondShare = new(0.28f, 0.38f);

    private readonly Sprite _diamond = Art.Get("board/art/lattice");
    private readonly Sprite _glow = Art.Get("ui/kit/glow");
    private Vector2 _size;

    public Color Top { get; init; }

    public Color Bottom { get; init; }

    public Color Light { get; init; }

    /// <summary>How far the lattice has drifted, in its own periods.</summary>
    public float OffsetX { get; set; }

    // A little larger than the view, in case the camera moves again before the frame is drawn.
    public override Rect LocalBounds => Rect.FromCenter(default, _size * 1.1f);

    public override Rect? OpaqueArea => _size.Y > 0 && Top.A >= 1 && Bottom.A >= 1 ? LocalBounds : null;

    public void Cover(Rect view) => (Node.Position, _size) = (view.Center, view.Size);

    protected override void OnDraw(Painter painter)
    {
        if (_size.Y <= 0)
            return;

        painter.DrawSliced(Sprite.White, LocalBounds, Top, bottomColor: Bottom);
        painter.DrawSprite(_glow, Rect.FromCenter(default, new Vector2(_size.Y * 0.8f)), Light);

        var (pitch, tint) = (_size.Y / RowsInView, Color.White.WithAlpha(0.045f));
        var (columns, rows) = (Mathf.CeilToInt(_size.X / pitch / 2) + 1, Mathf.CeilToInt(RowsInView / 2));
        for (var row = -rows; row <= rows; row++)
        {
            for (var column = -columns; column <= columns; column++)
            {
                var center = new Vector2(column + (row & 1) * 0.5f - OffsetX, row) * pitch;
                painter.DrawSprite(_diamond, Rect.FromCenter(center, DiamondShare * pitch), tint);
            }
        }
    }
}
