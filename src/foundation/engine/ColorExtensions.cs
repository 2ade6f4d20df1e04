namespace Core;

public static class ColorExtensions
{
    /// <summary>Sets the alpha of a sprite's or a graphic's colour.</summary>
    public static void SetFade(this Drawable drawable, float fade) => drawable.Color = drawable.Color.WithAlpha(fade);
}
