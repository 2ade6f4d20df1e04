using Game.Tutorials;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>
/// The middle of a level's HUD: the room for the board, with the stash and the offer of an extra shelf below it. On a
/// short screen the rows under the board shrink, so that the board keeps a useful size.
/// </summary>
internal static class BoardHudArea
{
    /// <summary>Left free at the top, for the counters, the title and the stars.</summary>
    public const float TopRoom = 370;

    /// <summary>Left free at the bottom, for the tricks.</summary>
    public const float BottomRoom = 370;

    private const float SideMargin = 46;
    private const float Spacing = 34;
    private const float OfferHeight = 136;
    private const float HintHeight = 280;

    /// <summary>The board's room shrinks as the stash grows.</summary>
    public static Node Build()
    {
        var room = new Node("Board room").Stretch();
        room.Add(new UiRect(BoardView.RectId));
        // Half the words' height under the room's top edge: a seat is the middle of its words.
        room.With(new Node(BoardTutorialAnchors.BoardTopText).Sized(0).At(Anchor.UpperCenter, 0, -HintHeight / 2).IgnoreLayout().AddAnchor(BoardTutorialAnchors.BoardTopText).Node);
        var board = new Node("Board seat", room).Preferred(Kit.CanvasWidth - 2 * SideMargin, 0).Flexible();
        var offer = new Node("Offer row").FixedSize(StashView.ShelfWidth, OfferHeight);
        ExtraStashView.BuildIn(offer);

        var roomSeat = new Node(BoardTutorialAnchors.RoomText).Sized(0).At(Anchor.MiddleCenter).IgnoreLayout();
        foreach (var id in BoardTutorialAnchors.InTheRoom)
            roomSeat.AddAnchor(id);
        var hintRoom = new Node("Hint room", roomSeat).FixedSize(0, HintHeight).Inactive().Add<TutorialOffsetStub>();

        // Over the third slot, where a click both puts diamonds down and picks them up.
        var aim = new Node("Tutorial aim").Sized(0).At(Anchor.MiddleLeft, 290).IgnoreLayout().AddAnchor(BoardTutorialAnchors.Stash);
        var stash = new Node("Stash seat", StashView.Build().With(aim)).AsColumn(0).LitAs(BoardTutorialAnchors.StashElement);
        // Where a wide window lends the board its height, the stash and the offer move here, beside it.
        var aside = new Node("Shelves aside").At(Anchor.MiddleLeft).IgnoreLayout().AsColumn(Spacing).FitContent();
        aside.Require<VerticalLayoutGroup>().UseChildScale = true;
        var shelfSeat = new Node(BoardTutorialAnchors.ShelfText).Sized(0).At(Anchor.MiddleCenter).IgnoreLayout()
            .AddAnchor(BoardTutorialAnchors.ShelfText).Node.AddAnchor(BoardTutorialAnchors.StashText).Node;
        shelfSeat.Add<ShelfWordsSeat>();
        var area = new Node("Board area", hintRoom, board, stash, offer, aside, shelfSeat).Stretch(SideMargin, TopRoom, SideMargin, BottomRoom).AsColumn(Spacing);
        var column = area.Require<VerticalLayoutGroup>();
        column.UseChildScale = true;
        return area.Add(new BoardAreaFit
        {
            _column = column, _rows = [stash, offer], _room = room, _aside = aside, _hintRoom = hintRoom, _wordsSeat = roomSeat,
            _spacing = Spacing, _sideMargin = SideMargin,
        });
    }
}
