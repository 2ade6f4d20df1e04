/*
 * Builds the debug panel of a run: a score line, a stepper and a refresh button, followed by
 * whatever a derived model returns from BuildCheats.
 */
namespace Game.Tournaments;

internal partial class TournamentModel
{
    public const string AdminSource = "admin";

    public int Priority => 151;

    IEnumerable<CheatList> ICheatProvider.Cheats => Cheats();

    protected virtual IEnumerable<CheatList> Cheats()
    {
        if (Status == TournamentStatus.Unknown)
            return [new CheatList("Tournament", [])];

        var score = new CheatItem.Text($"Score: {PlayerActualScore}");
        var stepper = new CheatItem.IncrementInt(PlayerActualScore, value =>
        {
            // Negative input is cut to 0, and the label is then read back from the model, so it
            // shows the score the leaderboard holds.
            SetScore(Math.Max(0, value), PayloadGenerator.Generate(), AdminSource);
            score.Value = $"Score: {PlayerActualScore}";
            return PlayerActualScore;
        }, 1, 5);
        var refresh = new CheatItem.Button("Refresh", Refresh, CheatAction.Hide);
        return [new CheatList("Tournament", [score, stepper, refresh, .. BuildCheats()])];
    }

    protected virtual IEnumerable<CheatItem> BuildCheats() => [];
}
