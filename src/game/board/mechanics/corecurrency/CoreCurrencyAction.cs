/*
 * Pays out the collectables on unoccupied cells, then shows them leaving. Logic gathers them in
 * the shared Context, pays each and removes it from the model; Visual plays their collection one
 * at a time from the same list. Without a view only the payment and removal happen.
 */
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Actions;

/// <summary>Collects every collectable whose cell has become free.</summary>
internal sealed class CoreCurrencyAction : VoidActionBase<Void>
{
    public CoreCurrencyAction(BoardModel model, BoardView? view)
    {
        var context = new Context();
        LogicAction = new Logic(model, context);
        VisualAction = view is null ? null : new Visual(view, context);
    }

    private sealed class Context
    {
        public List<CoreCurrencyMechanicModel> CollectedMechanics { get; set; } = [];
    }

    private sealed class Logic(BoardModel model, Context context) : LogicActionBase<Void, Void>
    {
        public override Result<Void> Do(Result<Void> input)
        {
            // The list is complete before the loop starts, so removing mechanics does not disturb
            // the query.
            context.CollectedMechanics = [.. model.Mechanics.OfType<CoreCurrencyMechanicModel>().Where(item => !item.Cell.IsOccupied())];
            foreach (var collectable in context.CollectedMechanics)
            {
                // Paid before removal, because the model's Remove drops the OnCollect listeners.
                collectable.Collect(1);
                model.RemoveMechanic(collectable);
            }

            // A run that frees nothing reports failure.
            return context.CollectedMechanics.Count > 0 ? new Void() : Fail();
        }
    }

    private sealed class Visual(BoardView view, Context context) : VisualActionBase
    {
        public override async Task Do(CancellationToken cancellationToken)
        {
            foreach (var collectable in context.CollectedMechanics)
                await view.CollectMechanic(collectable, cancellationToken);
        }
    }
}
