namespace Game.CoreKernel.Gemlace.View;

// The shelf taken up. Its diamonds stay in their slots while they are held, so the shelf itself shows it: a bright rim
// stands around it for as long as they are in the hand. A dark stone lies on a lit slot at rest, which alone read as
// a shelf taken up; the rim tells the two apart. It holds still, so that a board left with the shelf in hand draws
// nothing new. A tag on its top edge says in words that the whole shelf is in the hand: it stands over the first
// slots, and words that named no shelf read there as naming the first colour alone, the shelf's other colours held
// too after a put-down from it. Put down, the rim goes.
internal partial class StashView
{
    internal const string HeldText = "board.shelf.held";

    private const float TagWidth = 480;

    // Where the tag stands, in canvas units from the shelf's upper left corner: over the lip above the first slots,
    // where the shelf's diamonds begin, half over the lip. One place on every level and window, so that a player learns
    // it once; above the shelf no button of the level's HUD stands in its way.
    private const float TagX = 40;
    private const float TopY = 36;

    internal Node? _heldRim;
    internal Node? _heldTag;

    private bool _shownHeld;
    private bool _shownTag;
    private Func<bool>? _tagYields;

    /// <summary>The words on the rim, which stand out beside the shelf: other words keep off them.</summary>
    public Node? HeldTag => _heldTag;

    /// <summary>Whether the shelf shows its diamonds as held.</summary>
    public bool ShowsHeld => _shownHeld;

    /// <summary>
    /// Words that say as much as the tag, and find no place near the shelf but over it, stand there while
    /// <paramref name="standing"/> holds: the tag steps aside for them and comes back in its place as they go.
    /// </summary>
    public void YieldTag(Func<bool> standing) => _tagYields = standing;

    private void ShowHeld()
    {
        var held = RestoreModelBlocksOnInitialize && BoardController is { Model.Stash.IsSelected: true } && _blockViews.Count > 0;
        if (_tagYields?.Invoke() == false)
            _tagYields = null;
        var tag = held && _tagYields is null;
        if (held != _shownHeld)
        {
            _shownHeld = held;
            _heldRim?.SetActive(held);
        }

        if (tag != _shownTag)
        {
            _shownTag = tag;
            _heldTag?.SetActive(tag);
        }
    }
}
