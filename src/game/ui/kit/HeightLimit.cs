namespace Core.UI;

/// <summary>
/// Keeps its node, stretched over its parent, no taller than <see cref="Max"/> and centred in it, so that what is laid
/// out from its top and its foot stays together on a tall screen.
/// </summary>
internal sealed class HeightLimit : Component
{
    public required float Max { get; init; }

    protected override void LateUpdate()
    {
        var excess = Math.Max(0, (Node.Parent?.Height ?? 0) - Max);
        if (Math.Abs(Node.SizeDelta.Y + excess) > 0.5f)
            Node.SizeDelta = new Vector2(Node.SizeDelta.X, -excess);
    }
}
