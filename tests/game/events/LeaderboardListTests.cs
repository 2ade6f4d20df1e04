/*
 * Checks the scrolling leaderboard list with the player's own row floating above it. Each test
 * builds a view, places it in a launched game, initializes it with an owner and then animates it;
 * the checks after the animation rely on that order. The nested Owner supplies a board already
 * sorted by the actual place, while the visual place is only reported through its method, so a
 * difference between the two is what makes the view show a move.
 */
using System.Globalization;
using Game.Leaderboards;

namespace Game.Tests;

public sealed class LeaderboardListTests
{
    // Ten on the board; the player stands at the actual place, the others around it in order.
    [Theory]
    [InlineData(7, 5, "1 2 3 4 4.5* 6 7 7.5 8 9 10")]
    [InlineData(5, 7, "1 2 3 4 4.5 5 6 7.5* 8 9 10")]
    [InlineData(5, 5, "1 2 3 4 5 6 7 8 9 10")]
    public void ThePlayersSlotsStandWhereTheOthersMovedFromAndTo(int visual, int actual, string rows)
    {
        // An asterisk marks a hidden slot. Going from 7 to 5, the hidden slot 4.5 stands in for
        // the player's row 5 and the visible slot 7.5 marks the place left behind. Going from 5 to
        // 7, the visible slot is 4.5 and the hidden one 7.5 replaces row 7. With equal places
        // there are no slots, just ten plain rows.
        using var game = Journey.Launch();
        var (root, view) = LeaderboardBoard.Build(900, LeaderboardUserView.CommonAddress, LeaderboardMockView.Address,
            LeaderboardUserView.Create(Tone.Gold),
            (scroll, list, player) => new LeaderboardView { _scrollRect = scroll, _listView = list, _playerView = player });
        game.Place(root);
        var owner = new Owner(visual, actual);
        game.Finish(view.Initialize(owner, Leaderboard.BOARD, CancellationToken.None));

        var shown = view.GenerateItems().Cast<LeaderboardUser>()
            .Select(row => row.Order.ToString(CultureInfo.InvariantCulture) + (row is LeaderboardMock { Visible: false } ? "*" : ""));
        // Both numbers are written in the invariant culture, or "4.5" would read "4,5" on some
        // machines.
        Assert.Equal(rows, string.Join(' ', shown));

        // After the animation the floating row reads the actual place, and a second one only centres it again.
        game.Finish(view.Animate(CancellationToken.None));
        game.Wait(1);
        Assert.Equal(actual, view._playerView!.Model.Place);
        Assert.Equal(actual.ToString(CultureInfo.InvariantCulture), view._playerView._place!.Node.Get<Label>()!.PlainText);
        game.Finish(view.Animate(CancellationToken.None));
    }

    // Turned away from the player's place, the list leaves the floating row at its edge; a tap on that row brings the
    // list back.
    [Fact]
    public void ATapOnThePlayersPinnedRowBringsTheListBackToThePlayersPlace()
    {
        using var game = Journey.Launch();
        // The board is only three rows high, so its ten rows overflow and there is something to
        // scroll.
        var (root, view) = LeaderboardBoard.Build(LeaderboardBoard.HeightFor(3), LeaderboardUserView.CommonAddress, LeaderboardMockView.Address,
            LeaderboardUserView.Create(Tone.Gold),
            (scroll, list, player) => new LeaderboardView { _scrollRect = scroll, _listView = list, _playerView = player });
        game.Place(root);
        game.Finish(view.Initialize(new Owner(8, 8), Leaderboard.BOARD, CancellationToken.None));
        game.Finish(view.Animate(CancellationToken.None));
        game.Wait(1);
        var list = view._scrollRect;
        // Taken after the animation has settled, as the position that the tap has to restore.
        var atPlace = list.VerticalNormalizedPosition;

        // Over the top row: the player's own row floats over the middle, where the wheel would turn nothing.
        var viewport = list.Viewport.WorldRect;
        // A tenth of the height below the upper edge, clear of the floating row.
        var nearTop = new Vector2(viewport.Center.X, viewport.YMax - viewport.Height * 0.1f);
        // Without a camera for the viewport the world point is used as the screen point.
        game.Scroll(20, Camera.For(list.Viewport)?.WorldToScreen(nearTop) ?? nearTop);
        game.Wait(1);
        // 1 is the top of the list. Two decimals are compared, which leaves room for the remains
        // of the scrolling motion.
        Assert.Equal(1, list.VerticalNormalizedPosition, 2);

        game.Click(view._playerView!.Node);
        game.Wait(1);
        Assert.Equal(atPlace, list.VerticalNormalizedPosition, 2);
    }

    private sealed class Owner : ILeaderboardOwner
    {
        private readonly (int Visual, int Actual) _place;

        /// <summary>
        /// Puts the player among nine others at the actual place, which must be from 1 to 10 or
        /// Insert throws. Scores fall by one per row from 100, so no two are equal and sorting
        /// keeps this order: with actual 5 the player has index 4 and 96 points.
        /// </summary>
        public Owner(int visual, int actual)
        {
            _place = (visual, actual);
            var board = new Board();
            var others = Enumerable.Range(1, 9).Select(i => $"user_{i}").ToList();
            others.Insert(actual - 1, PlayerID);
            foreach (var (id, index) in others.Select((id, index) => (id, index)))
                board.Add(id, 100 - index);
            Leaderboard = new Leaderboard
            {
                ID = "x",
                Player = PlayerID,
                Data = new() { [Leaderboard.BOARD] = board },
                Users = others.ToDictionary(id => id, id => new User { Nickname = id }),
            };
        }

        public string? Campaign => "list";

        public string PlayerID => "me";

        public long ActivateTimestamp => 0;

        public IEnumerable<string> Boards => [Leaderboard.BOARD];

        public long RemainingDuration => 0;

        public long Duration => 0;

        public long Countdown => 0;

        public Leaderboard? Leaderboard { get; }

        public ILeaderboardSettings LeaderboardSettings => new LeaderboardSettings();

        public ILeaderboardConfig? GetConfig(string board) => null;

        public ILeaderboardReward? GetReward(string board, int place) => null;

        public int GetPlayerVisualPlace(string board) => _place.Visual;

        public int GetPlayerVisualScore(string board) => 0;

        public int GetPlayerActualPlace(string board) => _place.Actual;

        public int GetPlayerActualScore(string board) => 0;
    }
}
