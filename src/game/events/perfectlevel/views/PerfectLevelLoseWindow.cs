/*
 * Shows a lost day in one of two layouts, both built up front in Build. ShowInitiation picks the
 * layout from the player's place and fills that layout's board before the window appears;
 * ShowCompletion scrolls the same board once the window is up. IsLongState carries the choice
 * between the two steps, through Board.
 */
using Game.Leaderboards;

namespace Game.PerfectLevel.UI;

/// <summary>The day ended without a prize: the board near the top when the player came close, or the short one.</summary>
internal sealed partial class PerfectLevelLoseWindow : Window<PerfectLevelLoseWindowModel>
{
    public const string Address = "perfectlevel/PerfectLevelLoseWindow";
    public const string Long = "Long";
    public const string Short = "Short";

    internal StateViewContainer? _stateViewContainer;
    internal required LeaderboardView _leaderboardLong;
    internal required LeaderboardView _leaderboardShort;

    public bool IsLongState { get; private set; }

    /// <summary>
    /// Follows IsLongState, so it points to the right board only after ShowInitiation has set the
    /// flag.
    /// </summary>
    private LeaderboardView Board => IsLongState ? _leaderboardLong : _leaderboardShort;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        var trial = Model.PerfectLevelModel;
        // Without a leaderboard the place counts as 0, which falls outside the range below and
        // gives the short layout.
        var place = trial.Leaderboard?.GetPlayerPlace(PerfectLevelModel.BOARD) ?? 0;
        // Places 2 to 6 count as close: 4 gets the long layout, 7 the short one.
        IsLongState = place is >= 2 and <= 6;
        _stateViewContainer?.State = IsLongState ? Long : Short;
        // Only the chosen board is filled; the other stays hidden and uninitialized.
        await Board.Initialize(trial, PerfectLevelModel.BOARD, token);
        await base.ShowInitiation(token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        await Board.AnimateScrollPosition(token);
    }

    [Template(Address)]
    private static Node Build()
    {
        var (longBoard, longView) = PerfectLevelLeaderboards.Build(LeaderboardBoard.HeightFor(4));
        var (shortBoard, shortView) = PerfectLevelLeaderboards.Build(LeaderboardBoard.HeightFor(3));
        var longPart = Kit.Column(16, Message("perfectlvl.lose.long"), longBoard).ShownIn(Long);
        var shortPart = Kit.Column(16, Kit.Icon(Art.Get("perfectlevel/art/stopwatch"), 200).Node, Message("perfectlvl.lose.short"), shortBoard).ShownIn(Short);
        // Both parts share one space of fixed size, and the state container shows one of them. The
        // names given to ShownIn must match those in WithStates and the ones ShowInitiation sets.
        var parts = Kit.Group(longPart, shortPart).Sized(DialogFrame.ContentWidth, 910);
        var ok = Kit.Button("perfectlvl.reward.continue", Tone.Go);
        var dialog = Kit.Dialog("perfectlvl.lose.title", parts, ok);
        var window = dialog.Add(new PerfectLevelLoseWindow
        {
            _stateViewContainer = parts.WithStates(Long, Short),
            _leaderboardLong = longView,
            _leaderboardShort = shortView,
            SoundShow = AudioReference.At("perfectlevel/sounds/lose"),
        });
        ok.Clicked += window.OnCloseClick;
        return dialog;
    }

    // A line that wraps inside the panel, however long its language makes it.
    private static Node Message(string key) =>
        Kit.Group(Kit.Body(key, 56).Node.Stretch()).FixedSize(DialogFrame.ContentWidth - 80, 150);
}
