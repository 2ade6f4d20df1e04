namespace Gemlace.Engine;

/// <summary>Anything with a place in the <see cref="DrawOrder"/>: a <see cref="Graphic"/> or a <see cref="Renderer"/>.</summary>
public abstract class Drawable : Component
{
    private protected Drawable()
    {
    }

    public virtual Color Color { get; set => Changed(ref field, value); } = Color.White;

    public bool Greyscale { get; set => Changed(ref field, value); }

    /// <summary>Adds its light to what lies behind, for glows.</summary>
    public bool Additive { get; set => Changed(ref field, value); }

    /// <summary>
    /// Keeps what it paints in a picture of the screen, shared with the drawables next to it in the order that keep
    /// theirs under the same mask: painted again only where the shapes of one of them, their colours, the pixels they
    /// draw from or their order change, and whole when the view or the screen's size does. For large layers that seldom
    /// change. The picture is laid down in one piece, so it suits only what paints over what lies behind in the
    /// ordinary way; a glow is drawn as usual.
    /// </summary>
    public bool KeepsPicture { get; set; }

    /// <summary>Where its shapes lie among those its kept picture was last painted from.</summary>
    internal int RecordedPlace { get; set; } = -1;

    /// <summary>The picture it keeps its part of, once drawn.</summary>
    internal KeptPicture? Kept { get; set; }

    /// <summary>How many times the picture it keeps its part of has been painted: at rest, it should stay put.</summary>
    public int PicturePaints => Kept?.Paints ?? 0;

    /// <summary>
    /// A rectangle of its node's space that drawing it leaves opaque, whatever lay behind; if any. When it covers the
    /// whole screen, what comes before it in the order is not drawn.
    /// </summary>
    public virtual Rect? OpaqueArea => null;

    /// <summary>
    /// What its shapes follow from besides its node's place, its opacity, its mask and the view: while this stays the
    /// same, a kept picture takes the shapes it gathered last instead of drawing it again. Null where that can't be
    /// told, and the drawable is drawn every frame.
    /// </summary>
    internal virtual long? ShapeVersion => null;

    /// <summary>Counts the changes to the properties it draws from, for <see cref="ShapeVersion"/>.</summary>
    private protected int Version { get; private set; }

    /// <summary>Called for every frame drawn, so it should not allocate. It must not change the scene.</summary>
    protected virtual void OnDraw(Painter painter) { }

    /// <summary>For every change to what it draws that its place, its opacity and its mask don't show.</summary>
    protected void Changed()
    {
        Version++;
        Redraw.Request();
    }

    /// <summary>Sets a property that it draws from, and notes the change if there is one.</summary>
    protected void Changed<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        Changed();
    }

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
