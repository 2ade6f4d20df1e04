namespace Game.CoreKernel.Gemlace.View;

/// <summary>The pieces that the mechanics' templates are built from. Lengths are in cells.</summary>
internal static class MechanicArt
{
    /// <summary>That of diamonds at rest, so that raised and flying ones pass over a mechanic.</summary>
    public const string Layer = "Gameplay";

    public const int LidOrder = 9000;
    public const int FrameOrder = 9500;

    public static SpriteRenderer Picture(string name, Sprite? sprite = null) =>
        new Node(name).Add(new SpriteRenderer { Sprite = sprite });

    public static SpriteRenderer Simple(string name) => Picture(name, Art.Get($"board/mechanics/art/{name}"));

    public static SpriteRenderer Sliced(string name, SpriteDrawMode mode = SpriteDrawMode.Sliced)
    {
        var renderer = Simple(name);
        renderer.DrawMode = mode;
        return renderer;
    }

    public static Label Number(float size, TextStyle style) =>
        new Node("Number").Add(new Label { FontSize = size, Style = style, AutoSize = true, Wrap = false });

    public static AudioReference Sound(string name) => AudioReference.At($"board/mechanics/sounds/{name}");
}
