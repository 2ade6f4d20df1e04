namespace Core.Items;

/// <summary>The icons start from a point of the game world, wherever the gameplay camera shows it.</summary>
internal sealed class WorldPositionTransactionContext(Vector2 position, CompletionSource? animationSource = null)
    : TransactionContext(animationSource)
{
    public Vector2 Position => position;
}
