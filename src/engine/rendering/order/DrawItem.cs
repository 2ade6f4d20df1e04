namespace Gemlace.Engine;

/// <summary>One entry of the <see cref="DrawOrder"/>.</summary>
/// <param name="Camera">Null on a canvas without a camera, whose world units are screen pixels.</param>
/// <param name="Canvas">The nearest canvas of a graphic.</param>
/// <param name="Group">The nearest enabled group of a graphic.</param>
/// <param name="Mask">The innermost mask that applies.</param>
public readonly record struct DrawItem(Drawable Drawable, Camera? Camera, SortKey Key, Canvas? Canvas, CanvasGroup? Group, Mask? Mask)
{
    /// <summary>
    /// The drawable, if it is a graphic. Told once as the item is made: the renderers of a large board, asked each frame
    /// for their opacity and at the pointer, need not each be fetched from memory to learn that they are none.
    /// </summary>
    public Graphic? Graphic { get; } = Drawable as Graphic;

    /// <summary>A graphic's own alpha times its groups'.</summary>
    public float Opacity => Graphic is { } graphic ? graphic.Alpha * (Group?.EffectiveAlpha ?? 1) : 1;

    public Vector2 ScreenToWorld(Vector2 screen) => Camera?.ScreenToWorld(screen) ?? screen;

    /// <summary>Whether this is a graphic that takes a pointer at the screen point, given its groups and masks.</summary>
    public bool IsHit(Vector2 screen)
    {
        if (Graphic is not { RaycastTarget: true } graphic || Canvas is { TakesRaycasts: false })
            return false;

        var world = ScreenToWorld(screen);
        if (!graphic.Contains(world) || !CanvasGroup.BlocksRaycastsAt(graphic.Node))
            return false;

        for (var mask = Mask; mask is not null; mask = mask.Outer)
        {
            if (!mask.Reveals(world))
                return false;
        }

        return true;
    }
}
