namespace Game.CoreKernel.Gemlace.View;

// The shelf taken up. Its diamonds stay in their slots while they are held, so the shelf itself shows it: a bright rim
// stands around it for as long as they are in the hand. A dark stone lies on a lit slot at rest, which alone read as
// a shelf taken up; the rim tells the two apart. It holds still, so that a board left with the shelf in hand draws
// nothing new. A tag on its edge says in words that the shelf is in the hand. Put down, the rim goes.
internal partial class StashView
{
    internal const string HeldText = "board.shelf.held";

    internal Node? _heldRim;
    internal Node? _heldTag;

    private bool _shownHeld;

    /// <summary>The words on the rim, which stand out beside the shelf: other words keep off them.</summary>
    public Node? HeldTag => _heldTag;

    /// <summary>Whether the shelf shows its diamonds as held.</summary>
    public bool ShowsHeld => _shownHeld;

    private void ShowHeld()
    {
        var held = RestoreModelBlocksOnInitialize && BoardController is { Model.Stash.IsSelected: true } && _blockViews.Count > 0;
        if (held != _shownHeld)
        {
            _shownHeld = held;
            _heldRim?.SetActive(held);
            _heldTag?.SetActive(held);
            _tagSeatedFor = null;
        }

        if (held)
            SeatTheTag();
    }

    private const float TagWidth = 340;

    // How far below the shelf's foot the tag hangs, and above its top edge, in canvas units: it stands half over the lip.
    private const float FootY = -32;
    private const float TopY = 36;

    // Room kept between the tag and a button beside it, in canvas units: flush against a locked tile's top it read as
    // lying over it.
    private const float TagGap = 10;

    // How often the tag looks again at what stands around it, in frames: the level's buttons come and go.
    private const int TagSeatFrames = 30;

    private Rect? _tagSeatedFor;
    private int _tagSeatedAt;

    // The tag hangs from the shelf's foot, in the middle or slid along towards an end, where the tricks and the locked
    // tiles below leave it room: they stand close under the shelf, and it lay over their tops, a trick's "+" and the
    // "Level 4" lock. Where the row below leaves it none, it stands just over the shelf's top edge.
    private void SeatTheTag()
    {
        if (_heldTag is not { } tag || tag.Parent is not { } body || !tag.ActiveInHierarchy)
            return;
        var shelf = Node.WorldRect;
        if (_tagSeatedFor == shelf && Time.FrameCount - _tagSeatedAt < TagSeatFrames)
            return;
        (_tagSeatedFor, _tagSeatedAt) = (shelf, Time.FrameCount);

        var gap = TagGap * Math.Abs(tag.LossyScale.X);
        var around = Scene.FindAll<Button>().Select(button => button.Node)
            .Concat(Scene.FindAll<Game.Tricks.TrickButton>().Select(button => button.Node))
            .Concat(Scene.FindAll<Box>().Where(box => box.Node.Name == "Badge").Select(box => box.Node))
            .Where(node => node.ActiveInHierarchy && !node.IsChildOf(Node) && node != Node).Select(node => node.WorldRect)
            .Where(rect => rect is { Width: > 0, Height: > 0 }).ToList();
        var span = Math.Max(0, body.Rect.Width / 2 - TagWidth / 2);
        foreach (var x in Enumerable.Range(0, 9).Select(step => span * step / 8).SelectMany(x => x == 0 ? [0f] : new[] { -x, x }))
        {
            tag.At(Anchor.LowerCenter, x, FootY);
            var rect = tag.WorldRect.Expand(gap);
            if (!around.Any(rect.Overlaps))
                return;
        }

        tag.At(Anchor.UpperCenter, 0, TopY);
    }
}
