/*
 * Builds the editor board's node tree, as the template for Address. The layers, rulers and picture
 * preview are made first, then gathered under one root, and last handed to the board view's
 * fields, so the view never has to search for them by name. What covers what is set by sorting
 * layer and order.
 */
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.LevelEditor;

internal sealed partial class LevelEditorBoardView
{
    public const string Address = "leveleditor/EditorBoardView";

    [Template(Address)]
    private static Node Build()
    {
        // The grid itself draws nothing: it counts the cells for the two layers of blocks that lie over it.
        var grid = new Node("Grid").Add(new Tilemap { SortingLayer = BoardSorting.Ground });
        var cells = new Node("Cells").Add(new TileChunks { SortingLayer = BoardSorting.Ground });
        // Diamonds have chunks and a sorting layer of their own, apart from the cells' colours, so
        // either can be drawn anew without the other.
        var diamonds = new Node("Diamonds").Add(new TileChunks { SortingLayer = BoardSorting.Pieces });
        // Areas, segments and the preview pictures share the raised layer: segments at 5 lie under
        // areas at 10, and the pictures at 20 cover both.
        var areas = new Node("Areas").Add(new Tilemap { SortingLayer = BoardSorting.Raised, SortingOrder = 10 });
        var segments = new Node("Segments").Add(new Tilemap { SortingLayer = BoardSorting.Raised, SortingOrder = 5 });
        var mechanics = new Node("Mechanics");
        // The left and bottom rulers start half a unit outside the origin, the right and top ones
        // at it. Bottom and top are the rotated pair, right and top the inverted one.
        var (left, right) = (RulerAt("Left ruler", -0.5f, 0, rotated: false, inverted: false), RulerAt("Right ruler", 0, 0, rotated: false, inverted: true));
        var (bottom, top) = (RulerAt("Bottom ruler", 0, -0.5f, rotated: true, inverted: false), RulerAt("Top ruler", 0, 0, rotated: true, inverted: true));
        var original = new Node("Original").Add(new SpriteRenderer { SortingLayer = BoardSorting.Raised, SortingOrder = 20, DrawMode = SpriteDrawMode.Sliced });
        var converted = new Node("Converted").Add(new SpriteRenderer { SortingLayer = BoardSorting.Raised, SortingOrder = 20, DrawMode = SpriteDrawMode.Sliced });
        // The preview starts inactive, so neither picture shows until the converter view's Show is
        // called. That component sits on this same node, above both pictures, which is why its
        // Show and Hide govern the two together.
        var preview = new Node("Image preview", original.Node, converted.Node).Inactive();
        var converter = preview.Add(new ImageConverterView { _original = original, _converted = converted });

        var background = new Node("Background").Add(new BoardBackground
        {
            Top = Palette.BackdropTop,
            Bottom = Palette.BackdropBottom,
            Light = Color.Hex(0xa687ff, 0.42f),
            SortingLayer = UISortingLayer.Background,
        });
        var root = new Node("EditorBoardView", background.Node, grid.Node, cells.Node, segments.Node, diamonds.Node, areas.Node, mechanics, left.Node, right.Node, bottom.Node, top.Node, preview);
        // The collider goes on the root, the node that also gets the pointer handler, and has its
        // own sort key on the ground layer.
        var collider = root.Add(new BoxCollider { Sorting = new SortKey(BoardSorting.Ground, 0) });
        return root.Add(new LevelEditorBoardView
        {
            _gridTilemap = grid,
            _cellTiles = cells,
            _diamondTiles = diamonds,
            _areasTilemap = areas,
            _segmentsTilemap = segments,
            _mechanicsContainer = mechanics,
            _wallTile = Art.Get("leveleditor/art/wall"),
            _pointerDownHandler = root.Add<PointerDownHandler>(),
            _collider = collider,
            _imageConverterView = converter,
            _leftRuler = left,
            _rightRuler = right,
            _bottomRuler = bottom,
            _topRuler = top,
        }).Node;

        static Ruler RulerAt(string name, float x, float y, bool rotated, bool inverted) =>
            new Node(name).At(x, y).Add(new Ruler { _rotated = rotated, _inverted = inverted });
    }
}
