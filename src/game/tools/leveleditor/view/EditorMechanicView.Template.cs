/*
 * Holds the art folder and sorting layer for the mechanic markers, and builds the plain marker: a
 * named node with one sliced frame under it and the view component that sizes that frame.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor;

internal partial class EditorMechanicView
{
    public const string CoreCurrencyAddress = "leveleditor/CoreCurrencyEditorView";
    public const string ArtFolder = "leveleditor/art/";
    public const string SortingLayer = "GameplayForeground";

    [Template(CoreCurrencyAddress)]
    private static Node CoreCurrency() => Simple("CoreCurrency", "coins");

    /// <summary>A marker of one cell, or of the mechanic's cells when it has a size.</summary>
    public static SpriteRenderer Frame(string art) =>
        new Node("Frame").Add(new SpriteRenderer { Sprite = Art.Get(ArtFolder + art), DrawMode = SpriteDrawMode.Sliced, Size = Vector2.One, SortingLayer = SortingLayer });

    private static Node Simple(string name, string art)
    {
        var frame = Frame(art);
        // Negative padding draws a sized mechanic's frame 0.1 smaller each way than its cells; one
        // without a size keeps the frame's 1 by 1.
        return new Node(name, frame.Node).Add(new EditorMechanicView { _spriteRenderer = frame, _padding = new Vector2(-0.05f) }).Node;
    }
}
