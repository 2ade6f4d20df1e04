namespace Game.CoreKernel.Gemlace;

/// <summary>The moments of a level that tutorials and placements can bind to, by their class names.</summary>
internal static class Triggers
{
    internal sealed class BlockPlacedTrigger : Trigger
    {
        [EventHandler(BoardEvent.BLOCKS_PLACED)]
        private void OnBlocksPlaced() => Fire();
    }
}
