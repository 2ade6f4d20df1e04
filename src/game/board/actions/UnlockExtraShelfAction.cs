/*
 * Adds slots to the stash in the model, then shows the new size. Logic adds one shelf, or repeats
 * until no more fit when everything is unlocked, and leaves the final size in the Context. Visual
 * resizes the shelf once to that size and decides what becomes of the offer for the next one.
 */
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Actions;

/// <summary>Grows the stash by one full or half shelf, or by all that its capacity allows.</summary>
internal sealed class UnlockExtraShelfAction : VoidActionBase<Void>
{
    public UnlockExtraShelfAction(BoardModel model, BoardView? view, BalanceConfig balance, Action? onUnlocked, bool unlockAll)
    {
        var context = new Context();
        LogicAction = new Logic(model, context, balance, onUnlocked, unlockAll);
        VisualAction = view is null ? null : new Visual(model, view, context, unlockAll);
    }

    private sealed class Context
    {
        public int Size { get; set; }
    }

    private sealed class Logic(BoardModel model, Context context, BalanceConfig balance, Action? onUnlocked, bool unlockAll)
        : LogicActionBase<Void, Void>
    {
        public override Result<Void> Do(Result<Void> input)
        {
            if (!TryAddShelf())
                return Fail();

            // The first shelf must fit or the action fails; running out of room later only ends
            // the loop.
            var canGrow = unlockAll;
            while (canGrow)
                canGrow = model.Stash.CanExpand && TryAddShelf();

            context.Size = model.Stash.Size;
            onUnlocked?.Invoke();
            return new Void();
        }

        private bool TryAddShelf()
        {
            // Decided anew for each shelf: with a maximum of 2 half shelves and 1 bought, the next
            // is half and those after it are full.
            var isHalf = model.HalfShelfEnabled && model.HalfShelfBoughtCount < balance.HalfShelfMaxBuys;
            if (model.Stash.AddSlots(isHalf ? balance.ShelfExpansionSize / 2 : balance.ShelfExpansionSize) == 0)
                return false;

            // Counted only once slots were really added, so a refused purchase uses up no half
            // shelf.
            if (isHalf)
                model.HalfShelfBoughtCount++;
            else
                model.DoubleStashBoughtCount++;
            return true;
        }
    }

    private sealed class Visual(BoardModel model, BoardView view, Context context, bool unlockAll) : VisualActionBase
    {
        /// <summary>
        /// In seconds.
        /// </summary>
        private const float NextOfferDelay = 0.7f;

        public override async Task Do(CancellationToken cancellationToken)
        {
            if (view.StashView is not { } stash)
                return;

            if (stash.PartialShelfUnlock)
            {
                await stash.ChangeSize(context.Size);
                stash.PlayCapacityExpansionEffect();
                return;
            }

            var offer = view.ExtraStashView is { IsInitialized: true } shown ? shown : null;
            // The offer is hidden before the shelf grows. It returns only if there is still room
            // to expand; after a single purchase that fills the stash it simply stays hidden.
            if (offer is not null)
                await offer.Hide();

            await stash.ChangeSize(context.Size);
            stash.React(false).Forget();
            if (offer is not null && unlockAll && !model.Stash.CanExpand)
                offer.LeaveRow();
            else if (offer is not null && model.Stash.CanExpand)
            {
                await Wait.Seconds(NextOfferDelay, cancellationToken);
                offer.UpdateSize();
                offer.Show();
                offer.UpdatePrice();
            }

            await Wait.NextFrame(cancellationToken);
            // Not awaited, so the action ends while the diamonds may still be sliding into place.
            stash.RearrangeBlocks(true, true, cancellationToken).Forget();
        }
    }
}
