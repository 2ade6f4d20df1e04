namespace Gemlace.Engine;

/// <summary>Anything with a place in the <see cref="DrawOrder"/>: a <see cref="Graphic"/> or a <see cref="Renderer"/>.</summary>
public abstract class Drawable : Component
{
    private protected Drawable()
    {
    }

    public virtual Color Color { get; set; } = Color.White;

    public bool Greyscale { get; set; }

    /// <summary>Adds its light to what lies behind, for glows.</summary>
    public bool Additive { get; set; }

    /// <summary>
    /// Keeps what it paints as one picture of the screen, painted again only when its shapes, their colours, the
    /// pixels they draw from, the view or the screen's size change: for a large layer that seldom changes. The
    /// picture is laid down in one piece, so it suits only what paints over what lies behind in the ordinary way.
    /// </summary>
    public bool KeepsPicture { get; set; }

    /// <summary>The picture it keeps, once drawn.</summary>
    internal KeptPicture? Kept { get; set; }

    /// <summary>How many times the picture it keeps has been painted: at rest, it should stay put.</summary>
    public int PicturePaints => Kept?.Paints ?? 0;

    /// <summary>
    /// A rectangle of its node's space that drawing it leaves opaque, whatever lay behind; if any. When it covers the
    /// whole screen, what comes before it in the order is not drawn.
    /// </summary>
    public virtual Rect? OpaqueArea => null;

    /// <summary>Called for every frame drawn, so it should not allocate. It must not change the scene.</summary>
    protected virtual void OnDraw(Painter painter) { }

    internal void Draw(Painter painter)
    {
        painter.Greyscale = Greyscale;
        painter.Additive = Additive;
        try
        {
            OnDraw(painter);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
