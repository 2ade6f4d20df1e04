namespace Core.Items;

/// <summary>The icons start from a point of the UI, such as the position of the pressed button.</summary>
internal sealed class PositionTransactionContext(Vector2 position, CompletionSource? animationSource = null)
    : TransactionContext(animationSource)
{
    public Vector2 Position => position;
}
