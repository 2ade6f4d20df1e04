using Game.Players;
using Module.Game.EventsHub;

namespace Game.Leaderboards;

/// <summary>
/// A competition's row in the events hub, with the player's own row on it. The first showing gives the place and
/// score the player last saw; later ones count up to the actual ones and take the player's nickname and portrait anew.
/// </summary>
internal abstract class LeaderboardHubRow : Component, IEventListView
{
    public const float Width = EventsHubWindow.RowWidth;

    private const float RefreshSeconds = 0.5f;

    internal Node? _notification;
    internal LeaderboardUserView? _playerView;

    [Inject] protected UITutorialLocker TutorialLocker { get; private set; } = null!;

    [Inject] protected PlayerManager PlayerManager { get; private set; } = null!;

    public IEventHubItem Item { get; private set; } = null!;

    public LeaderboardUser? PlayerModel { get; private set; }

    public void Initialize(IEventHubItem item, bool updateState, Action<IEventListView> onClick)
    {
        Item = item;
        OnItem(item, onClick);
        UpdateState();
    }

    public abstract void UpdateState();

    public void InitializeNotifierState(bool shown) => _notification?.SetActive(shown);

    public async Task InitializePlayerView(ILeaderboardOwner owner, string board, CancellationToken token)
    {
        if (_playerView is null)
            return;
        if (PlayerModel is not null)
        {
            await RefreshPlayerView(owner, board, token);
            return;
        }

        var place = owner.GetPlayerVisualPlace(board);
        PlayerModel = new LeaderboardUser(PlayerManager.Nickname, PlayerManager.Avatar?.AssetId, PlayerManager.Frame?.AssetId, place, owner.GetPlayerVisualScore(board))
        {
            IsPlayer = true,
            Reward = owner.GetReward(board, place)?.Reward,
        };
        await _playerView.Initialize(PlayerModel, token);
    }

    public async Task RefreshPlayerView(ILeaderboardOwner owner, string board, CancellationToken token)
    {
        if (_playerView is null || PlayerModel is null)
            return;
        var place = owner.GetPlayerActualPlace(board);
        _playerView.Refresh(place, owner.GetPlayerActualScore(board), owner.GetReward(board, place), RefreshSeconds);
        RefreshPlayer();
        await Wait.Seconds(RefreshSeconds, token);
    }

    /// <summary>Takes the competition the item stands for.</summary>
    protected abstract void OnItem(IEventHubItem item, Action<IEventListView> onClick);

    /// <summary>The card every competition's row is drawn on: its emblem on the left, its title and the given parts.</summary>
    protected static Slab Card(LocalizationText title, string art, float titleWidth, float titleX, float titleY, params Node[] parts)
    {
        var card = EventsHubWindow.RowCard(Tone.Neutral);
        card.Node.With(
            Kit.Glow(460, Color.White).At(-420, 0), Kit.Icon(Art.Get(art), 380).At(-420, 6),
            Kit.Title(title, 96).Sized(titleWidth, 130).At(titleX, titleY));
        card.Node.With(parts);
        return card;
    }

    /// <summary>The pressable row around a card, which the view rides on.</summary>
    protected static Node Row(string name, Node card, Action onClick, LeaderboardHubRow view) =>
        EventsHubWindow.Row(Kit.Pressable(name, card).OnClick(onClick)).Add(view);

    // The player may have been named or dressed anew since the row was made.
    private void RefreshPlayer()
    {
        if (_playerView is null || PlayerModel is null)
            return;
        PlayerModel.Nickname = PlayerManager.Nickname;
        PlayerModel.Avatar = PlayerManager.Avatar?.AssetId is { Length: > 0 } avatar ? new ItemReference(avatar) : null;
        PlayerModel.Frame = PlayerManager.Frame?.AssetId is { Length: > 0 } frame ? new ItemReference(frame) : null;
        _playerView.RefreshUser(PlayerModel.Nickname, PlayerModel.Avatar, PlayerModel.Frame, DestroyToken).Forget();
    }
}
