/*
 * Builds the node tree of a blocked area's marker, as the template for Address. Lock, icon and
 * count hang under the Target node while the frame stays beside it, so the view can move and scale
 * those three together without affecting the lid.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor;

internal sealed partial class BlockedAreaEditorView
{
    public const string Address = "leveleditor/BlockedAreaEditorView";

    [Template(Address)]
    private static Node Build()
    {
        var frame = Frame("blocked-area");
        var icon = new Node("Target icon").Add(new SpriteRenderer { Size = new Vector2(0.9f), SortingLayer = SortingLayer, SortingOrder = 20 });
        var count = new Node("Remaining").Add(new Label { FontSize = 0.6f, Style = Ink.White, AutoSize = true, Wrap = false });
        // The count's sorting group has order 30, against 20 for the lock and icon on the same
        // layer, so the number is drawn over them.
        count.Node.Sized(1.4f, 0.7f).At(0, -0.7f).Add(new SortingGroup { SortingLayer = SortingLayer, SortingOrder = 30 });
        // The lock sits above the colour that opens it and keeps its shape whatever the area's size.
        var padlock = new Node("Lock").At(0, 0.75f).Add(new SpriteRenderer { Sprite = Art.Get(ArtFolder + "lock"), Size = new Vector2(0.6f), SortingLayer = SortingLayer, SortingOrder = 20 });
        var target = new Node("Target", padlock.Node, icon.Node, count.Node);
        var root = new Node("BlockedArea", frame.Node, target);
        // The padding of 0.05 on each side makes the lid 0.1 wider and taller than the cells it
        // covers.
        return root.Add(new BlockedAreaEditorView { _spriteRenderer = frame, _padding = new Vector2(0.05f), _targetTransform = target, _targetIcon = icon, _remainingCount = count }).Node;
    }
}
