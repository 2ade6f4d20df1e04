using SkiaSharp;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>The gradient behind the board, with a pool of light and a lattice of diamonds that drifts sideways.</summary>
internal sealed class BoardBackground : Renderer
{
    private const float RowsInView = 10.7f;

    // The pool of light's width, as a share of the view's height.
    private const float GlowShare = 0.8f;

    // How much larger than the view it is drawn, in case the camera moves again before the frame is drawn.
    private const float Reach = 1.1f;

    private static readonly Vector2 DiamondShare = new(0.28f, 0.38f);

    // The gradient and the pool of light are smooth enough to be baked at half the screen's pixels each way and
    // enlarged as they are drawn, which looks the same, where a graphics card draws: its driver keeps the picture in
    // main memory when the processor stands in for the card, a quarter as much this way. Where the processor draws
    // itself, an enlarged picture took a millisecond more in every frame, so it is baked at the screen's own pixels.
    private const float CardShare = 0.5f;

    // On a screen at rest the lattice steps two pixels at a time rather than one, about once a second: each step paints
    // the whole window again, while the rest's frames between them paint only the places of the motes that drift.
    private const float RestingStep = 2;

    private readonly Sprite _diamond = Art.Get("board/art/lattice");
    private readonly Sprite _glow = Art.Get("ui/kit/glow");
    private Vector2 _size;
    private float _drawnOffset;

    // The gradient and the pool of light, drawn once and again only at another size.
    private Sprite? _ground;
    private Vector2Int _groundPixels;

    public Color Top { get; init; }

    public Color Bottom { get; init; }

    public Color Light { get; init; }

    /// <summary>How far the lattice has drifted, in its own periods.</summary>
    public float OffsetX
    {
        get;
        set
        {
            field = value;

            // The drift never ends, so it is ambient motion; and it is slow, so it asks for a drawing only once the
            // lattice would stand a whole pixel away from where it was last drawn, or a whole step at rest.
            if (PixelsAway(value) < (Redraw.IsAtRest ? RestingStep : 1))
                return;

            using var ambient = Redraw.Ambient();
            Changed();
        }
    }

    public override Rect LocalBounds => Rect.FromCenter(default, _size * Reach);

    protected override void OnDestroy() => _ground?.Texture!.Destroy();

    public override Rect? OpaqueArea => _size.Y > 0 && Top.A >= 1 && Bottom.A >= 1 ? LocalBounds : null;

    /// <summary>
    /// The gradient's colour at a height in the world, where the view it covers shows: what something drawn over the
    /// backdrop fades into there. The pool of light and the lattice are faint enough to leave out.
    /// </summary>
    public Color GroundAt(float worldY)
    {
        var height = _size.Y * Reach;
        if (height <= 0)
            return Top;

        var share = Math.Clamp((height / 2 - Node.InverseTransformPoint(new Vector2(0, worldY)).Y) / height, 0, 1);
        return Color.Lerp(Top, Bottom, share);
    }

    public void Cover(Rect view)
    {
        Node.Position = view.Center;
        Changed(ref _size, view.Size);
    }

    protected override void OnDraw(Painter painter)
    {
        if (_size.Y <= 0)
            return;

        var share = painter.OnGraphicsCard ? CardShare : 1;
        painter.DrawSprite(GroundAt(Vector2Int.Round(LocalBounds.Size * painter.PixelScale * share)), LocalBounds, Color.White);

        if (!Redraw.IsAtRest || PixelsAway(OffsetX) >= RestingStep)
            _drawnOffset = OffsetX;
        var (pitch, tint) = (_size.Y / RowsInView, Color.White.WithAlpha(0.045f));
        var (columns, rows) = (Mathf.CeilToInt(_size.X / pitch / 2) + 1, Mathf.CeilToInt(RowsInView / 2));
        for (var row = -rows; row <= rows; row++)
        {
            for (var column = -columns; column <= columns; column++)
            {
                var center = new Vector2(column + (row & 1) * 0.5f - _drawnOffset, row) * pitch;
                painter.DrawSprite(_diamond, Rect.FromCenter(center, DiamondShare * pitch), tint);
            }
        }
    }

    // How far on screen the lattice would stand from where it was last drawn, were it drawn at this offset.
    private float PixelsAway(float offset)
    {
        var moved = offset - _drawnOffset;
        return MathF.Abs(moved - MathF.Round(moved)) * Screen.Height / RowsInView;
    }

    private Sprite GroundAt(Vector2Int pixels)
    {
        pixels = new Vector2Int(Math.Max(pixels.X, 1), Math.Max(pixels.Y, 1));
        if (_ground is null || _groundPixels != pixels)
        {
            _ground?.Texture!.Destroy();
            (_ground, _groundPixels) = (Sprite.FromTexture(Bake(pixels)), pixels);
        }

        return _ground;
    }

    // Kept out of the method above, which runs in every frame: a lambda there would make its closure on every call.
    private Texture Bake(Vector2Int pixels)
    {
        var texture = Texture.ShownFromDrawing(pixels.X, pixels.Y, canvas =>
        {
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(0, pixels.Y), [new SKColor(Top.ToArgb()), new SKColor(Bottom.ToArgb())], SKShaderTileMode.Clamp);
            using var gradient = new SKPaint { Shader = shader };
            canvas.DrawRect(SKRect.Create(pixels.X, pixels.Y), gradient);

            using var filter = SKColorFilter.CreateBlendMode(new SKColor(Light.ToArgb()), SKBlendMode.Modulate);
            using var tint = new SKPaint { ColorFilter = filter };
            var glow = pixels.Y / Reach * GlowShare;
            canvas.SaveLayer(tint);
            _glow.Paint(canvas, SKRect.Create((pixels.X - glow) / 2, (pixels.Y - glow) / 2, glow, glow));
            canvas.Restore();
        }, hasMipMaps: false);
        texture.Name = "Board ground";
        return texture;
    }
}
