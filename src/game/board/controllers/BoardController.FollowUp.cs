using Game.CoreKernel.Gemlace.Actions;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea;
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Controllers;

// What follows a change of the board: collectables, finished colours and areas, lids, features, the next segment.
internal sealed partial class BoardController
{
    private static async Task RunSteps(List<IAction<Void, Void>> steps, CancellationToken token)
    {
        // A step fails when it has nothing to do, which is no reason to skip the others.
        foreach (var step in steps)
            await step.Do(new Void(), token);
    }

    private Task RunFollowUp(BoardView? view, IAction<Void, Void>? colorFill, bool isNoViewMode, CancellationToken token)
    {
        List<IAction<Void, Void>> steps = [new CoreCurrencyAction(Model, view)];
        if (colorFill is not null)
            steps.Add(colorFill);

        steps.Add(new TryCompleteSelectedAreasAction(Model, view, isNoViewMode));
        steps.Add(new BlockedAreaMechanicAction(Model, view));
        AppendProvidedActions(steps);
        steps.Add(new TryChangeSegmentAction(Model, view));
        return RunSteps(steps, token);
    }

    // A run can be saved between a placement and its follow-up. Resumed on a finished segment it would offer no move,
    // and so never get another follow-up.
    private async Task FinishInterruptedMove(CancellationToken token)
    {
        using var process = IncreaseProcessCounter(checkEndGame: true);
        await RunSteps([new BlockedAreaMechanicAction(Model, ActionView), new TryChangeSegmentAction(Model, ActionView)], token);
    }

    private IAction<Void, Void> CreateColorFill(BoardView? view, int segmentIndex) => LevelInfo switch
    {
        GalleryLevelConfig { Bonus: true } => new BonusLevelColorFillAction(Model, view, segmentIndex),
        { LevelGroup: LevelGroup.Core } level => new PlayColorFillAction(Model, view, level.Index),
        _ => new PlayColorFillAction(Model, view, PlayColorFillAction.FirstLevelIndex),
    };

    private void AppendProvidedActions(List<IAction<Void, Void>> steps)
    {
        foreach (var provider in Features.OfType<IMechanicActionProvider>())
        {
            var type = provider.ActionType;
            if (type.IsSubclassOf(typeof(ActionBase<Void, Void>)))
                steps.Add((IAction<Void, Void>)Activator.CreateInstance(type, Model, ActionView)!);
            else
                Log.Error($"[BoardController] ActionType {type} of {provider.GetType()} is not a subclass of ActionBase");
        }
    }
}
