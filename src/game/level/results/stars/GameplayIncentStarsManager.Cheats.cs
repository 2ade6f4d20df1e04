/*
 * Adds debug controls for the extra stars to the cheat menu. They work on the same counters and
 * board as normal play: stars can be set outright, or cells completed until a checkpoint is
 * reached. The two controls that change progress are listed only while the feature is active on
 * the level.
 */
using Game.Tricks;

namespace Game.CoreKernel.Gemlace;

internal sealed partial class GameplayIncentStarsManager : ICheatProvider
{
    private const string CheatTag = $"[{nameof(GameplayIncentStarsManager)}] [CHEAT]";

    public int Priority => 2;

    public IEnumerable<CheatList> Cheats => [new CheatList("Incent Stars", CollectCheats())];

    public int SetCurrentStars(int value)
    {
        // The value counts the star of the win, ClaimedStars does not. With two extra stars, 3
        // gives 2 claimed, and 0 or 1 gives none.
        ClaimedStars = Math.Clamp(value - 1, 0, ExtraStarsCount);
        ReachedCheckpoints = Math.Max(ReachedCheckpoints, ClaimedStars);
        // Raised along with the reached checkpoints, so that the next move does not open the
        // window for stars set here.
        _autoShownCheckpoints = Math.Max(_autoShownCheckpoints, ReachedCheckpoints);
        Announce();
        Log.Info($"{CheatTag} Set current stars: {CurrentStars}");
        return CurrentStars;
    }

    public async Task CheatCompleteStarSegment(int checkpointIndex)
    {
        var target = GetCheckpointRatio(checkpointIndex);
        while (IsActiveOnLevel && Board.IsActive && GetProgress() < target)
        {
            await Wait.Until(() => Board.IsStabilized, Lifetime);
            var completed = GetCompletedCellsCount();
            // The cells still missing to the target, at least one. With 10 complete at the start,
            // 90 open, a target of 0.5 and 30 complete now: 10 + 45 - 30 = 25.
            await CompleteCells(Math.Max(1, _initialCompletedCellsCount + Mathf.CeilToInt(target * _initialCellsCount) - completed));
            // Without progress the loop would never end.
            if (Board.IsActive && GetCompletedCellsCount() <= completed)
                throw new InvalidOperationException($"{CheatTag} Failed to advance progress to star segment {checkpointIndex}");
        }

        OnProgressChanged();
    }

    private Task CompleteCells(int count)
    {
        var open = Board.Model.AllCells
            .Where(cell => cell.IsActive && !cell.IsComplete() && !cell.IsHidden() && !cell.InstallPrevented())
            .Select(cell => cell.Position)
            .ToArray();
        if (count >= open.Length)
            return Board.ForceCompleteSegment();

        var action = new AutoCompleteCellsAction(Board.Model, gameplay.BoardView);
        return Board.ApplyTrick(() => action.Do(open[..count], Lifetime));
    }

    private IEnumerable<CheatItem> CollectCheats()
    {
        yield return new CheatItem.Button("AdStars_Window", () => windowManager.Show(CreateWindowModel()), CheatAction.Hide);
        yield return new CheatItem.Button("AdStars_LoseScreen", winLoseManager.CheatShowAdStarsLose, CheatAction.Hide);
        yield return new CheatItem.Button("Intermediate_WinScreen", () => ShowIntermediateWin(Lifetime).Forget(), CheatAction.Hide);
        if (!IsActiveOnLevel)
            yield break;

        yield return new CheatItem.Button("Complete Star Segment", CompleteNextSegment);
        yield return new CheatItem.GroupH(new CheatItem.Text("Stars"), new CheatItem.IncrementInt(CurrentStars, SetCurrentStars, 1));
    }

    private CheatAction CompleteNextSegment()
    {
        if (!HasUnreachedStar)
        {
            Log.Warning($"{CheatTag} All {ExtraStarsCount} star segments are already reached");
            return CheatAction.None;
        }

        // Checkpoints count from 1, so with none reached the next is 1.
        CheatCompleteStarSegment(ReachedCheckpoints + 1).Forget();
        return CheatAction.Hide;
    }
}
