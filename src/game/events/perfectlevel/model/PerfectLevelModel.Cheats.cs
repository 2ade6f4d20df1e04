/*
 * Builds the developer menu of an active trial and holds the actions behind its buttons. Labels
 * and steppers read the model's values while the list is being built. The score and place steppers
 * both write through SetScore, so they move the same leaderboard score that a win does. The window
 * previews work from the current standings.
 */
using System.Globalization;
using System.Text;
using Game.PerfectLevel.UI;

namespace Game.PerfectLevel;

/// <summary>The trial's developer menu.</summary>
internal sealed partial class PerfectLevelModel : ICheatProvider
{
    /// <summary>
    /// Zero-based level last started from the exact-level stepper, kept apart from
    /// Record.CurrentLevelID so the day's level stays as it is.
    /// </summary>
    private int _currentLevel;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            if (!Record.IsActive)
                yield break;

            yield return new CheatList("PerfectLevel", [
                new CheatItem.Button("Force Activate", TryActivate, CheatAction.Hide),
                new CheatItem.Text($"Current Level ID: {Record.CurrentLevelID}"),
                new CheatItem.Button("Play Current Level", PlayLevel, CheatAction.Hide),
                new CheatItem.Text("Play Exact Level:"),
                new CheatItem.IncrementInt(_currentLevel, PlayExactLevel, 1, 5),
                new CheatItem.Text(string.Format(CultureInfo.InvariantCulture, "Score (level time: {0})", CurrentLevel.TimeLimit)),
                new CheatItem.IncrementInt(PlayerActualScore, score =>
                {
                    // SetScore returns nothing and ignores the call without a leaderboard, so the
                    // stored score is read back for the stepper.
                    SetScore(score);
                    return PlayerActualScore;
                }, 1, 5),
                new CheatItem.Text("Place"),
                new CheatItem.IncrementInt(PlayerActualPlace, SetPlace, 1, 5),
                new CheatItem.Button("Refresh", Refresh, CheatAction.Hide),
                new CheatItem.Button("Show Bots Data", () => Dispatcher.Dispatch(new CheatEvent(CheatEvent.SHOW_INFO, BotsData()))),
                new CheatItem.Button("Show Lose Window", () => ShowLoseWindow(), CheatAction.Hide),
                new CheatItem.GroupH(
                    new CheatItem.Button("Show Lose Long", () => ShowLose(2, 5), CheatAction.Hide),
                    new CheatItem.Button("Show Lose Short", () => ShowLose(7, (GetConfig(BOARD)?.Size ?? 8) - 1), CheatAction.Hide)),
                new CheatItem.Button("Show Start Window", () => ShowStartPreview().SuppressCancellation().Forget(), CheatAction.Hide),
                new CheatItem.Button("Show Results", ShowResultsPreview, CheatAction.Hide),
            ], Priority);
        }
    }

    public int Priority => 110;

    /// <summary>Moves the player just past the entry at a place, or just behind it.</summary>
    public int SetPlace(int place)
    {
        if (Leaderboard?.GetBoard(BOARD) is not { } board)
            return PlayerActualPlace;

        var current = PlayerActualPlace;
        for (var index = 0; index < board.Count; index++)
        {
            var (id, score) = board.Get(index);
            // Index is zero-based, so index + 1 is the entry's place. The player's own entry and
            // entries without a user are passed over, and the first one left at or after the asked
            // place becomes the target.
            if (id == Leaderboard.Player || Leaderboard.GetUser(id) is null || index + 1 < place)
                continue;
            // Scores are times, so lower ranks higher. Going from place 2 to 5 past an entry of 40
            // sets 41; going from 5 to 2 past an entry of 30 sets 29.
            SetScore(current < place ? score + 1 : score - 1);
            break;
        }

        return PlayerActualPlace;
    }

    private int PlayExactLevel(int value)
    {
        var count = Math.Max(1, Config.TotalLevels);
        // Wraps the one-based input into the rotation: with 10 levels, 3 gives 2 and 12 gives 1.
        // The minimum count of 1 keeps the remainder from dividing by zero.
        _currentLevel = Math.Max(value - 1, 0) % count;
        PlayLevelAsync("cheat", _currentLevel).Forget();
        return _currentLevel;
    }

    private void ShowLose(int from, int to)
    {
        // Math.Max stops the range from inverting on a small board: from 7 with to 4, the bounds
        // passed are 7 and 8.
        SetPlace(Rng.Range(from, Math.Max(from, to) + 1));
        FlushBoardScore(BOARD, true);
        ShowLoseWindow();
    }

    private string BotsData()
    {
        var text = new StringBuilder();
        foreach (var board in Boards)
        {
            // Bots belong to a board by their ID prefix, such as "bot_board"; without a
            // leaderboard record the list is empty.
            var bots = Record.LeaderboardRecord?.Bots.Where(bot => bot.ID.StartsWith("bot_" + board, StringComparison.Ordinal)) ?? [];
            foreach (var bot in bots.OrderByDescending(bot => bot.Target))
                text.AppendLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1} = {2}", bot.Type, bot.Nickname, bot.Target));
            text.AppendLine();
        }

        return text.ToString();
    }

    private async Task ShowStartPreview()
    {
        var start = new PerfectLevelStartWindowModel(this, Visual.Start?.AssetId ?? "");
        await WindowManager.Show(start).HideCompletion;
        if (!start.NeedShowMainWindow)
            return;
        await Wait.Seconds(0.5, CancellationToken);
        await OpenFromHub(CancellationToken);
    }

    private void ShowResultsPreview()
    {
        // CalculateReward only builds the reward. It is not stored, and the window is shown
        // directly instead of through RewardManager.Apply as in ShowResult. A place without a
        // reward gets the lose window.
        var result = CalculateReward(PlayerActualPlace, out var rewardModel);
        if (rewardModel is null)
        {
            ShowLoseWindow();
            return;
        }

        var (player, leaders) = GetStandings();
        WindowManager.Show(new PerfectLevelResultScreenModel(this, result, player, leaders, rewardModel.Rewards, Visual.ResultScreen?.AssetId ?? ""));
    }
}
