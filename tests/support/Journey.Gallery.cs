using Module.Game.MetaGallery.Runtime.UI;

namespace Gemlace.Testing;

// Finding one's way round the gallery.
internal sealed partial class Journey
{
    public LevelView Tile(int level) => Sees<LevelView>(tile => tile.Id == $"Saga_{level:D4}");

    /// <summary>Waits until the gallery has shown what it had to show, and has taken clicks for a second.</summary>
    public void UntilGalleryIsReady()
    {
        var board = Sees<BoardView>(view => view.IsInitialized);
        var quietFrames = 0;
        Until(
            () => (quietFrames = board.Node.GetAllInChildren<LevelView>().Exists(tile => CanClick(tile)) ? quietFrames + 1 : 0) > Loop.FramesPerSecond,
            "the gallery to take clicks",
            limitSeconds: 40);
    }

    /// <summary>
    /// Waits until a level's scene has given way to the gallery's: the win screen and the level's board are gone and the
    /// gallery's board is there. Leaving a level takes some frames, during which the win screen still stands.
    /// </summary>
    public void UntilGalleryIsBack() => Until(
        () => DiContext.IsValid && !Shows<Game.CoreKernel.Gemlace.View.BoardView>() && Shows<BoardView>(),
        "the gallery's scene to be back",
        limitSeconds: 40);

    /// <summary>
    /// The middle of where a bubble's plate lies most over a button of a card of the gallery (its Play or its price), and
    /// that button.
    /// </summary>
    public (Vector2 Point, Button Card) CardButtonUnder(Node bubble)
    {
        var plate = RectOf(bubble.Find("Sheet") ?? bubble);
        var (card, overlap) = Scene.FindAll<LevelView>().SelectMany(view => view.Node.GetAllInChildren<Button>())
            .Where(button => button.IsInteractable && RectOf(button.Node).Overlaps(plate))
            .Select(button => (Card: button, Overlap: Rect.FromCorners(Vector2.Max(plate.Min, RectOf(button.Node).Min), Vector2.Min(plate.Max, RectOf(button.Node).Max))))
            .MaxBy(pair => pair.Overlap.Width * pair.Overlap.Height);
        return card is null ? throw Failure($"No card of the gallery lies under the bubble at {plate}.") : (overlap.Center, card);
    }

    /// <summary>Whether a click on a bubble over a card of the gallery presses that card's button.</summary>
    public bool PressOnABubbleReachesTheCardUnderIt(Node bubble)
    {
        var (point, card) = CardButtonUnder(bubble);
        var pressed = false;
        card.Clicked += Pressed;
        ClickAt(point);
        card.Clicked -= Pressed;
        return pressed;

        void Pressed() => pressed = true;
    }

    /// <summary>
    /// Plays the levels before the gallery as a new player does, by clicks, through their lessons and win screens, until
    /// the gallery's board is there. It stops at its first frame, before the gallery has settled.
    /// </summary>
    public void PlayUntilTheGallery()
    {
        string[] waysOn = ["trick.unlock.take", "Collect", "win.next", "win.home", "Continue", "Close"];
        Until(() =>
        {
            if (ShowsAd)
                WatchAd();
            else if (ShowsTutorial)
                FollowTutorialStep();
            else if (waysOn.FirstOrDefault(name => CanClick(name)) is { } way)
                Click(way);
            else if (Find<Game.CoreKernel.Gemlace.View.BoardView>() is { } board && TakesClicks(board) && !board.Model.IsComplete())
                SolveBoard(until: () => ShowsTutorial || ShowsAd || board.IsDestroyed || waysOn.Any(name => CanClick(name)));
            else
                Step();
            return Shows<BoardView>();
        }, "the gallery", limitSeconds: 600);
    }

    public void ClickTile(int level)
    {
        UntilGalleryIsReady();
        for (var turns = 0; turns < 60; turns++)
        {
            // Pages out of sight have no tiles, and the later levels lie below.
            var tiles = _sight.All<LevelView>().Where(tile => tile.Id.StartsWith("Saga_", StringComparison.Ordinal)).ToList();
            var wanted = tiles.Find(tile => tile.Id == $"Saga_{level:D4}");
            var isAbove = wanted is null
                ? string.CompareOrdinal(tiles[0].Id, $"Saga_{level:D4}") > 0
                : PointOf(wanted).Y > Screen.Height * 0.5f;
            if (wanted is not null && CanClick(wanted))
                break;

            Scroll(isAbove ? 2 : -2);
            Wait(0.4);
        }

        Click(Tile(level));
    }
}
