/*
 * Recounts the lids that touch the active segment and opens those that have reached their number.
 * Logic changes the model and notes in the shared Context which lids were counted and which were
 * removed; Visual reads those lists, so it has something to show only after Logic has run. With no
 * view the lids are still counted and removed, just not animated.
 */
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>Counts again the lids of the active segment, and opens those that have their cells.</summary>
internal sealed class BlockedAreaCompleteColorMechanicAction : VoidActionBase<Void>
{
    public BlockedAreaCompleteColorMechanicAction(BoardModel model, BoardView? view)
    {
        var context = new Context();
        LogicAction = new Logic(model, context);
        VisualAction = view is null ? null : new Visual(view, context);
    }

    private sealed class Context
    {
        public List<BlockedAreaCompleteColorMechanic> UpdatedMechanics { get; } = [];

        public List<BlockedAreaCompleteColorMechanic> CollectedMechanics { get; } = [];
    }

    private sealed class Logic(BoardModel model, Context context) : LogicActionBase<Void, Void>
    {
        public override Result<Void> Do(Result<Void> input)
        {
            context.UpdatedMechanics.Clear();
            context.CollectedMechanics.Clear();
            var segment = model.ActiveSegment;
            // The copy lets RemoveMechanic be called inside the loop without disturbing the
            // enumeration.
            foreach (var lid in model.Mechanics.OfType<BlockedAreaCompleteColorMechanic>().ToList())
            {
                // One cell inside the segment is enough; a lid wholly outside it keeps its last
                // count.
                if (!lid.Positions.Any(segment.Contains))
                    continue;

                // The segment is counted afresh and the lid takes off its IgnoredCount: 7 finished
                // with 2 ignored gives 5, which opens a lid that requires 5.
                lid.UpdateCount(lid.CountCompleted(segment));
                context.UpdatedMechanics.Add(lid);
                if (!lid.IsCompleted)
                    continue;

                model.RemoveMechanic(lid);
                context.CollectedMechanics.Add(lid);
            }

            return new Void();
        }
    }

    private sealed class Visual(BoardView view, Context context) : VisualActionBase
    {
        public override async Task Do(CancellationToken cancellationToken)
        {
            // Counters are brought up to date before any lid opens, so a finished lid shows its
            // full count first.
            foreach (var lidView in context.UpdatedMechanics.Select(view.GetMechanic).OfType<MechanicView>())
                await lidView.Refresh(cancellationToken);

            foreach (var lid in context.CollectedMechanics)
                await view.CollectMechanic(lid, cancellationToken);
        }
    }
}
