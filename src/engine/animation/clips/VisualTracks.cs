namespace Gemlace.Engine;

/// <summary>Clip tracks for how things are drawn.</summary>
public static class VisualTracks
{
    extension(Clip clip)
    {
        public Clip Alpha(CanvasGroup group, float from, float to, Ease ease = Ease.OutQuad) =>
            clip.Drive(AlphaOf(group), from, to, ease);

        public Clip Alpha(CanvasGroup group, Curve curve) => clip.Drive(AlphaOf(group), curve.Evaluate);

        /// <summary>Fades a branch of the UI through its group, which is added if missing. World sprites have no groups.</summary>
        public Clip Alpha(Node node, float from, float to, Ease ease = Ease.OutQuad) =>
            clip.Alpha(node.GetOrAdd<CanvasGroup>(), from, to, ease);

        /// <inheritdoc cref="Alpha(Clip, Node, float, float, Ease)"/>
        public Clip Alpha(Node node, Curve curve) => clip.Alpha(node.GetOrAdd<CanvasGroup>(), curve);

        /// <summary>Fades one graphic or renderer, without its children.</summary>
        public Clip Alpha(Drawable drawable, float from, float to, Ease ease = Ease.OutQuad) =>
            clip.Drive(AlphaOf(drawable), from, to, ease);

        /// <inheritdoc cref="Alpha(Clip, Drawable, float, float, Ease)"/>
        public Clip Alpha(Drawable drawable, Curve curve) => clip.Drive(AlphaOf(drawable), curve.Evaluate);
    }

    private static ClipProperty AlphaOf(CanvasGroup group) =>
        new(group, nameof(group.Alpha), () => group.Alpha, value => group.Alpha = value);

    private static ClipProperty AlphaOf(Drawable drawable) =>
        ColorPart(drawable, nameof(Color.A), color => color.A, (color, value) => color.WithAlpha(value));

    private static ClipProperty ColorPart(Drawable drawable, string name, Func<Color, float> read, Func<Color, float, Color> write) =>
        new(drawable, name, () => read(drawable.Color), value => drawable.Color = write(drawable.Color, Mathf.Clamp01(value)));
}
