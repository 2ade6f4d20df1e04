using Game.Tournaments;

namespace Game.CoinsRush;

internal sealed partial class CoinsRushTournamentModel
{
    protected override IEnumerable<CheatList> Cheats()
    {
        var items = new List<CheatItem>
        {
            new CheatItem.Text($"Status: {Status}"),
            new CheatItem.Text($"IsIntroduced: {CoinsRushRecord.IsIntroduced}"),
            new CheatItem.Text($"Is Unlocked: {IsUnlocked}"),
        };
        items.Add(Status switch
        {
            TournamentStatus.Unknown => Button("Initialize", Initiate),
            TournamentStatus.Initial => Button("Activate", Activate),
            TournamentStatus.Active => Button("Complete", Complete),
            TournamentStatus.Result => Button("Conclude", Conclude),
            _ => Button("Reset", () => Record.Status = TournamentStatus.Unknown, introduced: false),
        });
        if (Status == TournamentStatus.Active)
        {
            items.Add(Button("15sec to finish", () => Skip(15)));
            items.Add(Button("5sec to finish", () => Skip(5)));
            items.Add(new CheatItem.GroupV(Button("Reset Scores", () => Arrange(BoardSize, 0))));
            items.Add(new CheatItem.GroupV(Enumerable.Range(1, 5).Select(place => Button($"Complete at {Ordinal(place)} Place", () => CompleteAt(place)))));
        }

        return [.. base.Cheats(), new CheatList("Dadid Evev Model", items)];
    }

    private CheatItem Button(string label, Action action, bool introduced = true) => new CheatItem.Button(label, () =>
    {
        CoinsRushRecord.IsIntroduced = introduced;
        action();
        Dispatcher.Dispatch(new CoinsRushEvent(CoinsRushEvent.CHANGED, this));
    }, CheatAction.Hide);

    private int BoardSize => GetConfig(Board)?.Size ?? Leaderboard?.Users.Count ?? 0;

    private static string Ordinal(int place) => place switch { 1 => "1st", 2 => "2nd", 3 => "3rd", _ => $"{place}th" };

    // Puts the player at a place of the race with everyone else spaced five coins apart.
    private void Arrange(int place, int score)
    {
        Record.LeaderboardRecord?.SetActualPlace(Board, place);
        Record.LeaderboardRecord?.SetActualScore(Board, score);
        Leaderboard?.Arrange(Board, place, score);
    }

    /// <summary>
    /// Whether the developer ended the race at a place of their choosing: the result pays that place as it was set,
    /// rather than the place a board drawn again from the bots' clock would give.
    /// </summary>
    public bool IsPlaceSetByDeveloper { get; private set; }

    private void CompleteAt(int place)
    {
        IsPlaceSetByDeveloper = true;
        Record.CompleteTimestamp = GetTimestamp(TournamentStatus.Result);
        Arrange(place, Leaderboards.Leaderboard.PositionScore(Leaderboard?.Users.Count ?? 0, place));
        Complete();
    }

    // Moves the developer's clock to a few seconds before the end, and never back: the bots' coins grow with the time
    // gone, so the board drawn again at once would show them losing some.
    private void Skip(long seconds)
    {
        TimeCheatProvider.EndIn(ProfileManager, Dispatcher, Math.Max(Countdown, seconds), seconds);
        RefreshLeaderboard();
    }
}
