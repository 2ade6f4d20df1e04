namespace Game.Leaderboards;

/// <summary>A board as a competition's windows show it: a scrolling list of rows, the player's own floating over it.</summary>
internal static class LeaderboardBoard
{
    private const float Spacing = 12;

    // The list's own room under its last row.
    private const float Foot = 36;

    /// <summary>
    /// A height that holds so many whole rows when the list rests at its foot, as it does for the last place, rather
    /// than a row cut in half under the window's text.
    /// </summary>
    public static float HeightFor(int rows) => rows * (LeaderboardRow.Height + Spacing) + Foot;

    /// <param name="make">The competition's board view over the list and the floating row.</param>
    public static (Node Root, T View) Build<T>(
        float height, string rowAddress, string playerAddress, LeaderboardUserView player,
        Func<ScrollRect, LeaderboardListView, LeaderboardUserView, T> make) where T : LeaderboardView
    {
        var scroll = Kit.Scroll(Spacing).Sized(DialogFrame.ContentWidth, height);
        var list = scroll.Content.Add(new LeaderboardListView
        {
            _commonReference = new AssetReference(rowAddress),
            _playerReference = new AssetReference(playerAddress),
        });
        player.Node.IgnoreLayout().Inactive();
        var root = Kit.Group(scroll.Node, player.Node).Sized(scroll.Node.Width, height);
        var view = root.Add(make(scroll, list, player));
        ScrollToPlayerOnTap(player, view);
        view._placeChangeSound = AudioReference.At("leagues/sounds/place");
        view._playerViewOffset = new Vector2Int(12, 12);
        return (root, view);
    }

    /// <summary>
    /// A tap on the player's own row, which waits at an edge of the list while the player's place is out of sight,
    /// brings the list back to that place; the wheel over it turns the list, as over any other row.
    /// </summary>
    public static void ScrollToPlayerOnTap(LeaderboardUserView player, LeaderboardView view)
    {
        player.Node.Add(new Button()).Clicked += view.ScrollToPlayer;
        player.Node.Add(new LeaderboardRowWheel(view._scrollRect));
    }
}
