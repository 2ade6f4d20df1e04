namespace Core.UI;

/// <summary>The purple gradient with its faint lattice of diamonds.</summary>
internal sealed class Backdrop : Graphic
{
    private const float Pitch = 240;

    private static readonly Vector2 DiamondSize = new(68, 92);
    private static readonly Sprite Diamond = Sprite.FromSvg(
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 68 92"><path d="M34 2L66 46L34 90L2 46Z" fill="#fff"/></svg>""");

    // The gradient is solid, so a backdrop in full colour hides whatever lies behind it, and that need not be drawn.
    public override Rect? OpaqueArea => Color.A >= 1 ? Node.Rect : null;

    protected override void OnDraw(Painter painter)
    {
        var area = Node.Rect;
        painter.DrawSliced(Sprite.White, area, Palette.BackdropTop * Color, bottomColor: Palette.BackdropBottom * Color);

        var tint = Color.White.WithAlpha(0.045f) * Color;
        var (columns, rows) = (Mathf.CeilToInt(area.Width / Pitch / 2), Mathf.CeilToInt(area.Height / Pitch / 2));
        for (var row = -rows; row <= rows; row++)
        {
            for (var column = -columns; column <= columns; column++)
            {
                var center = area.Center + new Vector2(column + (row & 1) * 0.5f, row) * Pitch;
                painter.DrawSprite(Diamond, Rect.FromCenter(center, DiamondSize), tint);
            }
        }
    }
}
