namespace Core.UI;

/// <summary>Keeps an element readable inside a layout that a negative scale has mirrored.</summary>
internal sealed class NonMirrored : Component
{
    /// <summary>The element's own scale.</summary>
    internal Vector2 _scale = Vector2.One;

    protected override void Start() => UndoMirroring();

    protected override void OnParentChanged() => UndoMirroring();

    private void UndoMirroring()
    {
        var inherited = Node.Parent?.LossyScale ?? Vector2.One;
        Node.LocalScale = _scale * new Vector2(inherited.X < 0 ? -1 : 1, inherited.Y < 0 ? -1 : 1);
    }
}
