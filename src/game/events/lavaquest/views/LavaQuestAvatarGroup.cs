/*
 * Shows the front part of a fixed list of portrait views, as many as the ranges in _avatarsAmount
 * give for the number of racers. InitializeGroup sets pictures and visibility; PlaceAtCheckpoint
 * then moves the views but switches none on, so it relies on that earlier call. Both count from
 * the front of the same list, so its order decides who stays and who drops out.
 */
namespace Game.LavaQuest;

/// <summary>
/// The racers on the track. A handful of portraits stands for the whole field: how many show depends on how many race,
/// and those no longer shown hop off into the lava.
/// </summary>
internal sealed class LavaQuestAvatarGroup
{
    internal List<AvatarsAmount> _avatarsAmount = [];
    internal List<LavaQuestAvatarView> _avatarView = [];
    internal RangeFloat _animationDelayBetweenItems = new(0.1f, 0.2f);
    internal AvatarsAnimationParameters _animationParameters = new();

    public AvatarsAnimationParameters AnimationParameters => _animationParameters;

    /// <summary>Called once as a placement begins.</summary>
    public Action? OnMoveStarted { get; set; }

    /// <summary>Called each time a portrait lands in the lava.</summary>
    public Action? OnMoveEnded { get; set; }

    public IReadOnlyList<LavaQuestAvatarView> Views => _avatarView;

    /// <summary>
    /// The first range holding the number wins, so list order matters where ranges overlap; a
    /// number in no range gives 0, and no portrait stays on the track.
    /// </summary>
    public int GetViewAmount(int participantsAmount) =>
        _avatarsAmount.Find(amount => amount.Contains(participantsAmount))?.ViewAmount ?? 0;

    public void InitializeGroup(PlayerAvatar playerAvatar, IReadOnlyList<string> avatars, int participantsAmount)
    {
        var shown = Math.Min(GetViewAmount(participantsAmount), _avatarView.Count);
        foreach (var view in _avatarView)
            view.Node.SetActive(false);

        for (var i = 0; i < shown; i++)
        {
            var view = _avatarView[i];
            if (view.IsPlayer)
            {
                view.SetAvatar(playerAvatar.Avatar);
                view.SetFrame(playerAvatar.Frame);
            }
            else
            {
                // Read at the view's own index, so the entry at the player's index is skipped; a
                // list that is too short gives null instead of throwing.
                view.SetAvatar(avatars.ElementAtOrDefault(i));
            }

            view.Node.SetActive(true);
        }
    }

    public async Task PlaceAtCheckpoint(
        LavaQuestCheckpointView? checkpointCurrentView,
        LavaQuestCheckpointView checkpointNextView,
        int participantsAmount,
        bool animate,
        bool preservePlayer,
        CancellationToken cancellation)
    {
        // With 8 views and a field that maps to 5, views 0 to 4 stay and 5 to 7 drop out; if the
        // player is among the five and not preserved, 4 stay and 4 drop out.
        var shownCount = Math.Min(GetViewAmount(participantsAmount), _avatarView.Count);
        using var shownScope = ListScope<LavaQuestAvatarView>.Create(out var shown);
        using var losersScope = ListScope<LavaQuestAvatarView>.Create(out var losers);
        using var movesScope = ListScope<Task>.Create(out var moves);
        shown.AddRange(_avatarView.Take(shownCount));
        losers.AddRange(_avatarView.Skip(shownCount));
        if (!preservePlayer && shown.FindIndex(view => view.IsPlayer) is >= 0 and var player)
        {
            losers.Add(shown[player]);
            shown.RemoveAt(player);
        }

        OnMoveStarted?.Invoke();
        foreach (var view in shown)
        {
            if (animate)
            {
                // The wait before each hop staggers the starts; the hops overlap and are awaited
                // together at the end.
                await Wait.Seconds(_animationDelayBetweenItems.Lerp(Rng.Value), cancellation);
                moves.Add(view.MoveToPosition(this, checkpointNextView.AvatarsContainer, isGrounded: true));
            }
            else
            {
                view.SetPosition(checkpointNextView.AvatarsContainer);
            }
        }

        // A first placement has no current checkpoint, so the losers use the spots outside the
        // next one.
        var reference = checkpointCurrentView ?? checkpointNextView;
        if (animate && reference.OutsideAvatarsContainers.Count > 0)
        {
            using var spotsScope = ListScope<Node>.Create(out var spots);
            foreach (var loser in losers)
            {
                if (spots.Count == 0)
                    spots.AddRange(reference.OutsideAvatarsContainers);
                // A full list means a fresh refill, so each pass is shuffled once: with 3 spots
                // and 5 losers, three take a spot each and the last two draw from a new shuffle.
                if (spots.Count == reference.OutsideAvatarsContainers.Count)
                    spots.Shuffle();
                var spot = spots[0];
                spots.RemoveAt(0);
                // Only a visible loser hops, and that hop is not awaited, so the placement can
                // finish before it lands.
                if (loser.Node.ActiveSelf)
                    loser.MoveToPosition(this, spot, isGrounded: false).Forget();
                else
                    loser.SetPosition(spot);
            }
        }
        else
        {
            foreach (var loser in losers)
                loser.Node.SetActive(false);
        }

        await Task.WhenAll(moves).WithCancellation(cancellation);
    }

    /// <summary>How many portraits stand for a field of racers.</summary>
    internal sealed class AvatarsAmount
    {
        internal int _viewAmount;
        internal RangeInt _participantsAmount = new();

        public int ViewAmount => _viewAmount;

        /// <summary>
        /// Both ends count: a range from 5 to 10 takes 5 and 10.
        /// </summary>
        public bool Contains(int participantsAmount) => _participantsAmount.From <= participantsAmount && participantsAmount <= _participantsAmount.To;
    }

    /// <summary>The asset ids of the player's avatar and frame.</summary>
    internal readonly record struct PlayerAvatar(string? Avatar, string? Frame);
}
