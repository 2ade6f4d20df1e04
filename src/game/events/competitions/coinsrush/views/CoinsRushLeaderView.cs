/*
 * Shows one leader of the result screen by handing the place's reward to a task view, starting the
 * two portrait pictures loading and switching a glow on for the player. Compose builds the nodes
 * and fills the fields; Initialize then runs the three steps, which do not depend on one another.
 */
using Game.Leaderboards;
using Game.Players;

namespace Game.CoinsRush;

/// <summary>A leader's step on the result screen: the portrait over the medal and prize of the place, lit for the player.</summary>
internal sealed class CoinsRushLeaderView : Component
{
    internal CoinsRushTaskView? _taskView;
    internal Image? _avatar;
    internal Image? _frame;
    internal Node? _highlight;

    /// <summary>
    /// The returned task is already complete: it does not wait for the pictures, which may appear
    /// later.
    /// </summary>
    public Task Initialize(int index, LeaderboardUser user, Reward? reward, CancellationToken token)
    {
        InitializeTask(reward, index);
        InitializeUser(user, token);
        InitializeHighlight(user);
        return Task.CompletedTask;
    }

    public void InitializeTask(Reward? reward, int index) => _taskView?.Initialize(reward, index);

    public void InitializeUser(LeaderboardUser user, CancellationToken token) => RefreshUser(user.Avatar, user.Frame, token);

    public void InitializeHighlight(LeaderboardUser user) => _highlight?.SetActive(user.IsPlayer);

    /// <summary>
    /// Both loads start side by side and nobody awaits them, so the token is the caller's only hold
    /// on them.
    /// </summary>
    public void RefreshUser(ItemReference? avatar, ItemReference? frame, CancellationToken token)
    {
        LoadImage(_avatar, avatar, token).Forget();
        LoadImage(_frame, frame, token).Forget();
    }

    public static Task LoadImage(Image? image, ItemReference? reference, CancellationToken token) =>
        LeaderboardUserViewBase<LeaderboardUser>.LoadImage(image, reference, token);

    public static CoinsRushLeaderView Compose(float width)
    {
        var portrait = Portrait.Build(180);
        // Left out of the layout so the glow does not shift the portrait, and inactive until
        // InitializeHighlight finds the player.
        var highlight = Kit.Glow(300, Palette.Sunlight.WithAlpha(0.7f)).Node.IgnoreLayout().Inactive();
        var task = CoinsRushTaskView.Compose(Tone.Plum, width, 170);
        var root = Kit.Column(8, Kit.Group(highlight, portrait.Node).Sized(200, 200), task.Node).Named("Leader");
        return root.Add(new CoinsRushLeaderView { _taskView = task, _avatar = portrait._avatar, _frame = portrait._frame, _highlight = highlight });
    }
}
