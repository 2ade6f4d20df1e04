/*
 * Builds one shelf: a plank below a single row of places, whose list spawns the segment template.
 * The grid's cell size depends on how many places the shelf has, which InitializeShelf passes in
 * before it spawns them.
 */
namespace Game.Flasks;

internal sealed partial class FlasksShelfView
{
    public const string Address = "flasks/Shelf";

    public const float Width = 1240, Height = 330;

    [Template(Address)]
    private static Node Build()
    {
        var plank = Kit.Picture(FlasksArt.Shelf, Width, 90).Node.At(Anchor.LowerCenter, 0, -4);
        var row = new Node("Places").Sized(Width - 40, Height - 30).At(0, 18);
        var grid = row.Add(new GridLayoutGroup { CellSize = new Vector2(210, 280), Spacing = new Vector2(16, 0), Constraint = GridConstraint.FixedRowCount, ConstraintCount = 1, ChildAlignment = Anchor.MiddleCenter });
        // The row is 1200 wide. Five places at the normal size take 5 × 210 + 4 × 16 = 1114, but
        // six would take 1340. From six on the smaller cells apply, and six then take 6 × 180 + 5
        // × 8 = 1120.
        row.Add(new GridLayoutModificationController
        {
            _gridLayoutGroup = grid,
            _modifications =
            [
                new(GridLayoutModificationController.ComparisonOperator.GreaterOrEqual, 6, [new GridCellSizeModifier(new Vector2(180, 250)), new GridSpacingModifier(new Vector2(8, 0))]),
            ],
            _fallbackModifiers = [new GridCellSizeModifier(new Vector2(210, 280)), new GridSpacingModifier(new Vector2(16, 0))],
        });
        var list = row.Add(new ListView { _element = new AssetReference(FlasksShelfSegmentView.Address) });
        var root = Kit.Group(plank, row).Sized(Width, Height);
        return root.Add(new FlasksShelfView
        {
            _group = root.Add(new CanvasGroup()),
            _shelfListView = list,
            _rightFlaskSound = AudioReference.At("flasks/sounds/right"),
            _wrongFlaskSound = AudioReference.At("flasks/sounds/wrong"),
        }).Node;
    }
}
