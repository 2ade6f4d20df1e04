namespace Game.CoreKernel.Gemlace.UI;

/// <summary>A white line with a soft glow around the silhouette of a level's picture.</summary>
internal sealed class WinScreenPictureOutline : Graphic
{
    internal float _thickness = 16;
    internal float _glowRadius = 40;
    internal int _resolution = 512;

    private Sprite? _sprite;
    private int _generation;

    public WinScreenPictureOutline() => RaycastTarget = false;

    public Texture? Contour { get; private set; }

    /// <summary>Stays off until the line is ready, and for good without a board or a picture. The latest call wins.</summary>
    public async Task Initialize(BoardConfig? board, Image? picture, CancellationToken token)
    {
        using var cancellation = CancellationTokenSource.CreateLinkedTokenSource(token, DestroyToken);
        var linked = cancellation.Token;
        linked.ThrowIfCancellationRequested();

        var generation = ++_generation;
        ReleaseTexture();
        Enabled = false;
        if (board is not { Layout.Count: > 0 } || picture?.Sprite is not { } sprite)
            return;

        var contour = new PictureContour(board, picture.Node.Size, sprite.Size, _thickness, _glowRadius, _resolution);
        var pixels = await Background.Run(() => contour.BuildPixels(linked));
        linked.ThrowIfCancellationRequested();
        if (generation != _generation)
            return;

        // Only ever shown: the pixels go where drawing reads them, and no readable copy stays beside them.
        Contour = Texture.Shown(contour.Width, contour.Height, pixels);
        _sprite = Sprite.FromTexture(Contour);
        Node.Sized(contour.Width * contour.UnitsPerPixel, contour.Height * contour.UnitsPerPixel);
        Node.AnchoredPosition = picture.Node.AnchoredPosition;
        Enabled = true;
    }

    protected override void OnDraw(Painter painter)
    {
        if (_sprite is not null)
            painter.DrawSprite(_sprite, Node.Rect, Color);
    }

    protected override void OnDestroy()
    {
        ReleaseTexture();
        base.OnDestroy();
    }

    private void ReleaseTexture()
    {
        _sprite?.Destroy();
        Contour?.Destroy();
        (_sprite, Contour) = (null, null);
    }
}
