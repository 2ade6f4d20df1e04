/*
 * Builds the marker view over one framed sprite, which serves as the first mark, and gives it a
 * factory that frames the same art for further marks.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor;

internal sealed partial class UnknownDiamondsEditorView
{
    public const string Address = "leveleditor/UnknownDiamondsEditorView";

    private const string Art = "unknown-diamonds";

    [Template(Address)]
    private static Node Build()
    {
        var frame = Frame(Art);
        return new Node("UnknownDiamonds", frame.Node)
            .Add(new UnknownDiamondsEditorView { _spriteRenderer = frame, _padding = new Vector2(-0.05f), _newMark = static () => Frame(Art) }).Node;
    }
}
