namespace Core.UI;

/// <summary>Shrinks its node while the content, which is centred in it, would not fit.</summary>
internal sealed class ScaleToFit : Component
{
    public required Node Content { get; init; }

    /// <summary>Room kept on each side, for what overhangs the content: a title plate, a close button.</summary>
    public Vector2 Margin { get; set; } = new(20, 110);

    protected override void LateUpdate()
    {
        var ratio = Node.Size / (Content.Size + 2 * Margin);
        Node.LocalScale = new Vector2(Mathf.Clamp01(Math.Min(ratio.X, ratio.Y)));
    }
}
