/*
 * Shows one board and plays the player's move from the last seen place to the actual one.
 * Initialize must come first: it sets Owner and Board, from which GenerateItems makes the other
 * users' rows and one or two player slots. Animate then scrolls to the old slot and moves the
 * floating row to the new one, closing one slot while the other opens. The slot it ends on is kept
 * in _playerMock, which from then on lets scrolling and taps find the player.
 */
using Game.Players;

namespace Game.Leaderboards;

/// <summary>
/// One board as a scrolling list. The player's own row floats over the list: it covers the player's slot, sticks to
/// an edge while the slot is out of sight, and moves from the place the player last saw to the present one.
/// </summary>
internal class LeaderboardView : Component
{
    internal required ScrollRect _scrollRect;
    internal required LeaderboardListView _listView;
    internal LeaderboardUserView? _playerView;
    internal AudioReference? _placeChangeSound;

    /// <summary>X is the margin kept at the bottom for the pinned row, Y the one at the top.</summary>
    internal Vector2Int _playerViewOffset;

    [Inject] private PlayerManager _playerManager = null!;
    [Inject(Optional = true)] private IAudioManager? _audio = null;

    /// <summary>
    /// Null from the end of Initialize until the change animation settles on a slot. That keeps
    /// OnScrolled from fighting the tween over the floating row, and tells Animate whether the
    /// change has been played.
    /// </summary>
    private LeaderboardMockView? _playerMock;

    public ILeaderboardOwner? Owner { get; private set; }

    public string Board { get; private set; } = Leaderboard.BOARD;

    public async Task Initialize(ILeaderboardOwner owner, string board, CancellationToken token)
    {
        Owner = owner;
        Board = board;
        // Removing the handler first leaves a single subscription when Initialize runs again for
        // another board.
        _scrollRect.ValueChanged -= OnScrolled;
        _scrollRect.ValueChanged += OnScrolled;
        await _listView.Spawn(GenerateItems(), token);

        if (_playerView is not null)
        {
            // Stays hidden until it can be put over a slot. It is filled with the last seen
            // standing, so that a later Refresh counts from there to the actual one.
            _playerView.Node.SetActive(false);
            var place = Standing(owner.GetPlayerVisualPlace(board));
            var player = PlayerRow(place, owner.GetPlayerVisualScore(board));
            await _playerView.Initialize(player, token);
        }

        _playerMock = null;
    }

    public List<LeaderboardItem> GenerateItems()
    {
        var owner = Owner!;
        var items = new List<LeaderboardItem>();
        var leaderboard = owner.Leaderboard;
        if (leaderboard?.GetBoard(Board) is { } board)
        {
            var player = leaderboard.GetPlayer();
            foreach (var (id, score) in board)
            {
                // The player is left out here, matched by object or by id, because the slots added
                // below stand for them; otherwise they would be listed twice.
                if (leaderboard.GetUser(id) is not { } user || ReferenceEquals(user, player) || id == leaderboard.Player)
                    continue;

                var place = leaderboard.GetPlace(id, Board);
                items.Add(new LeaderboardUser(user.Nickname, user.Avatar, user.Frame, place, score) { Reward = owner.GetReward(Board, place)?.Reward });
            }
        }

        var (visualPlace, visualScore) = (Standing(owner.GetPlayerVisualPlace(Board)), owner.GetPlayerVisualScore(Board));
        var (actualPlace, actualScore) = (Standing(owner.GetPlayerActualPlace(Board)), owner.GetPlayerActualScore(Board));
        // Rising from 10 to 4 puts the old slot at 10.5 and the new one at 3.5; falling from 4 to
        // 10 puts them at 3.5 and 10.5. The half keeps a slot from tying with a user who has that
        // place. An unchanged place needs one slot, with no shift.
        if (visualPlace == actualPlace)
        {
            items.Add(new LeaderboardMock(PlayerRow(visualPlace, visualScore), 0, true));
        }
        else
        {
            items.Add(new LeaderboardMock(PlayerRow(visualPlace, visualScore), actualPlace < visualPlace ? 0.5f : -0.5f, true));
            items.Add(new LeaderboardMock(PlayerRow(actualPlace, actualScore), actualPlace > visualPlace ? 0.5f : -0.5f, false));
        }

        Order(items);
        // Extras receive a list already in order and may add rows at any index, since it is sorted
        // again afterwards.
        GenerateExtras(items);
        Order(items);
        return items;
    }

    public async Task Animate(CancellationToken token)
    {
        using var block = new InputBlock(this);
        // A slot is already settled, so a repeated call only brings it back into view.
        if (_playerMock is not null)
        {
            await _scrollRect.ScrollToCenter(_playerMock.Node, 0, token: token);
            return;
        }

        await AnimateScrollPosition(token);
        await AnimateChangePosition(token);
    }

    public async Task AnimateScrollPosition(CancellationToken token)
    {
        var (old, @new) = Mocks();
        if (old is null && @new is null)
        {
            _scrollRect.VerticalNormalizedPosition = 1;
            return;
        }

        await Wait.NextFrame(token);
        // Prefers the old slot, so the move starts from the place the player last saw.
        await _scrollRect.ScrollToCenter((old ?? @new)!.Node, 0, token: token);
    }

    public virtual async Task AnimateChangePosition(CancellationToken token)
    {
        var owner = Owner!;
        var (actualPlace, actualScore) = (Standing(owner.GetPlayerActualPlace(Board)), owner.GetPlayerActualScore(Board));
        var visualPlace = Standing(owner.GetPlayerVisualPlace(Board));
        var reward = owner.GetReward(Board, actualPlace);
        var (old, @new) = Mocks();
        if (old is null && @new is null)
        {
            // Without slots there is nothing to move over, so the player's row, if one is listed
            // at the actual place, counts up where it stands.
            var row = _listView.ActiveInstances<ILeaderboardUserView>().Find(view => view.Model is { IsPlayer: true } user && user.Place == actualPlace);
            row?.Refresh(actualPlace, actualScore, reward, 0.5f);
            return;
        }

        var mock = (old ?? @new)!;
        if (_playerView is null)
        {
            _playerMock = mock;
            return;
        }

        // The floating row takes over the slot's exact position, so the drawn row beneath must
        // vanish while its room stays.
        mock.SetInvisible();
        _playerView.Node.Position = mock.Node.Position;
        _playerView.Node.SetActive(true);
        if (old is not null && @new is not null)
        {
            // The places are read anew from the owner and may have become equal since the list was
            // made; the old slot then simply stays.
            if (visualPlace == actualPlace)
            {
                _playerMock = old;
                return;
            }

            _playerView.Refresh(actualPlace, actualScore, reward, 0.75f);
            // Closing one slot as the other opens keeps the list's length steady. The row's own
            // move ends last of the timed steps, at 1.125 seconds: a wait of 0.375, then 0.75.
            await Task.WhenAll(
                AnimatePlayerChange(@new.Node, _playerView.Node, 0.75f, token),
                _scrollRect.ScrollToCenter(@new.Node, 0.75f, Ease.Linear, token),
                old.Hide(0.75f, token),
                @new.Show(0.75f, token),
                _playerView.PlayActive(token));
            _playerMock = @new;
            return;
        }

        // Comes before the place check, so a score that grew without changing the place still
        // counts up.
        _playerView.Refresh(actualPlace, actualScore, reward, 0.5f);
        if (visualPlace == actualPlace)
        {
            _playerMock = mock;
            return;
        }

        _playerView.PlayActive(token).Forget();
        await Task.WhenAll(
            AnimatePlayerChange(mock.Node, _playerView.Node, 0.5f, token),
            _scrollRect.ScrollToCenter(mock.Node, 0.5f, Ease.Linear, token),
            mock.Show(0.5f, token));
        _playerMock = mock;
    }

    /// <summary>Moves the target onto the source, following it even while the list scrolls.</summary>
    public async Task AnimatePlayerChange(Node source, Node target, float duration, CancellationToken token)
    {
        // The start position is read only after this wait, and the source's on every step, so the
        // target lands on the slot even if the list has moved it meanwhile.
        await Wait.Seconds(duration * 0.5f, token);
        if (_placeChangeSound is not null)
            _audio?.PlaySound(_placeChangeSound, CancellationToken.None);
        var start = target.Position;
        await Tweens.Float(0, 1, duration, ratio => target.Position = start + Math.Clamp(ratio, 0, 1) * (source.Position - start))
            .WaitAsync(token);
    }

    public void ScrollToPlayer()
    {
        // Does nothing until the change animation has settled on a slot.
        if (_playerView is not null && _playerMock is not null)
            _scrollRect.ScrollToCenter(_playerMock.Node, 0.5f, Ease.Linear).Forget();
    }

    /// <summary>Keeps the floating row on its slot, pinned inside the viewport.</summary>
    public void OnScrolled(Vector2 move)
    {
        if (_playerView is null || _playerMock is null || !_playerMock.IsAlive())
            return;

        var viewport = _scrollRect.Viewport;
        // Measured from the viewport's centre. With a viewport 800 high, a row of 150 and margins
        // of 12, Y is held between -313 and 313; X follows the slot freely.
        var p = viewport.InverseTransformPoint(_playerMock.Node.Position) - viewport.Rect.Center;
        var (height, row) = (viewport.Size.Y, _playerView.Node.Size.Y);
        var low = (row - height) / 2 + _playerViewOffset.X;
        var high = (height - row) / 2 - _playerViewOffset.Y;
        // In a viewport lower than the row, low exceeds high, and Math.Clamp throws when its
        // bounds are reversed; hence the Min and Max.
        p.Y = Math.Clamp(p.Y, Math.Min(low, high), Math.Max(low, high));
        _playerView.Node.Position = viewport.TransformPoint(p + viewport.Rect.Center);
    }

    protected virtual void GenerateExtras(List<LeaderboardItem> items)
    {
    }

    protected override void OnDestroy() => _scrollRect.ValueChanged -= OnScrolled;

    private static void Order(List<LeaderboardItem> items) => items.Sort((a, b) => a.Order.CompareTo(b.Order));

    private (LeaderboardMockView? Old, LeaderboardMockView? New) Mocks()
    {
        var mocks = _listView.ActiveInstances<LeaderboardMockView>();
        // Tells the slots apart by the model's Visible, which is fixed at creation, so
        // SetInvisible does not turn an old slot into a new one.
        return (mocks.Find(mock => mock.Model.Visible), mocks.Find(mock => !mock.Model.Visible));
    }

    // A player whom the board does not list (a global board of the best players, say) stands below all it lists: the
    // place the owner falls back on must neither share a place with one of them nor stand above a better score.
    private int Standing(int place)
    {
        if (Owner?.Leaderboard is not { } leaderboard || leaderboard.GetBoard(Board) is not { } board || leaderboard.HasPlayer(Board))
            return place;

        // With 100 users listed, a fallback place of 0 becomes 101, while 5000 stays. Last seen
        // and actual places that both fall short end up equal, so no move is played.
        return Math.Max(place, board.Count + 1);
    }

    /// <summary>
    /// Name and portrait come from the player's present profile rather than the board, and the
    /// reward follows the given place, so the old and new slots can differ in their gift.
    /// </summary>
    private LeaderboardUser PlayerRow(int place, int score) =>
        new(_playerManager.Nickname, _playerManager.Avatar?.AssetId, _playerManager.Frame?.AssetId, place, score)
        {
            IsPlayer = true,
            Reward = Owner?.GetReward(Board, place)?.Reward,
        };
}
