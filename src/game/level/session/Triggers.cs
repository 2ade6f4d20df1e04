using Game.Tricks;

namespace Game.CoreKernel.Gemlace;

/// <summary>The moments of a level that tutorials and placements can bind to, by their class names.</summary>
internal static class Triggers
{
    internal sealed class BlockPlacedTrigger : Trigger
    {
        [EventHandler(BoardEvent.BLOCKS_PLACED)]
        private void OnBlocksPlaced() => Fire();
    }

    internal sealed class LensTrickActivatedTrigger : TrickActivatedTrigger<LensTrickHandler>;

    internal sealed class WandTrickActivatedTrigger : TrickActivatedTrigger<WandTrickHandler>;

    internal abstract class TrickActivatedTrigger<THandler> : Trigger
    {
        [EventHandler(TrickEvent.ACTIVATED)]
        protected void OnTrickActivated(ITrickHandler handler)
        {
            if (handler.GetType() == typeof(THandler))
                Fire();
        }
    }
}
