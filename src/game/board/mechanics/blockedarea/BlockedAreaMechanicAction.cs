/*
 * Runs in two halves that share one Context: Logic recounts the lids and removes the completed
 * ones from the model, then Visual reads the same lists to update and open their views. Without a
 * view only the logic exists. Logic replaces both lists on each run, so nothing carries over from
 * the last move.
 */
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Mechanics.BlockedArea;

/// <summary>Counts the lids of the active segment again, and opens those that have reached zero.</summary>
internal sealed class BlockedAreaMechanicAction : VoidActionBase<Void>
{
    public BlockedAreaMechanicAction(BoardModel model, BoardView? view)
    {
        var context = new Context();
        LogicAction = new Logic(model, context);
        VisualAction = view is null ? null : new Visual(view, context);
    }

    private sealed class Context
    {
        public List<BlockedAreaMechanicModel> UpdatedMechanics { get; set; } = [];

        public List<BlockedAreaMechanicModel> CompletedMechanics { get; set; } = [];
    }

    private sealed class Logic(BoardModel model, Context context) : LogicActionBase<Void, Void>
    {
        public override Result<Void> Do(Result<Void> input)
        {
            context.CompletedMechanics = [];
            // Copied into a list of its own, so that removing a lid from the model can't disturb
            // the loop below.
            context.UpdatedMechanics =
                [.. model.Mechanics.OfType<BlockedAreaMechanicModel>().Where(lid => lid.SegmentIndex == model.ActiveSegmentIndex)];

            // One at a time: what an opened lid uncovers counts for the lids after it.
            foreach (var lid in context.UpdatedMechanics)
            {
                if (!lid.IsCompleted)
                    continue;

                model.RemoveMechanic(lid);
                context.CompletedMechanics.Add(lid);
            }

            // Succeeds when the active segment has a lid, even if none opened, because counters
            // may have changed; with no lid there it fails.
            return context.UpdatedMechanics.Count > 0 ? new Void() : Fail();
        }
    }

    private sealed class Visual(BoardView view, Context context) : VisualActionBase
    {
        public override async Task Do(CancellationToken cancellationToken)
        {
            // Counters are brought up to date first, including those of the lids about to open.
            // Lids without a view are skipped.
            foreach (var lidView in context.UpdatedMechanics.Select(view.GetMechanic).OfType<MechanicView>())
                await lidView.Refresh(cancellationToken);

            foreach (var lid in context.CompletedMechanics)
                await view.CollectMechanic(lid, cancellationToken);
        }
    }
}
