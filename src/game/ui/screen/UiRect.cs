namespace Core.UI;

/// <summary>Publishes its node's rectangle under a name, for code outside the UI: the board fits itself into one.</summary>
internal sealed class UiRect(string elementId) : Component
{
    private Rect _previousRect;
    private Vector2 _previousSize;

    public event Action<Node>? OnRectTransformDimensionsChanged;

    public Node RectTransform => Node;

    public void ForceUpdate() => OnRectTransformDimensionsChanged?.Invoke(Node);

    protected override void OnEnable()
    {
        if (Node.GetInParent<Canvas>() is null)
            throw new InvalidOperationException("UiRect must be a child of a Canvas");

        UiRectsManager.Register(this, elementId);
        Report();
    }

    protected override void OnDisable()
    {
        // One whose registration was refused must not take the rightful holder's entry with it.
        if (!UiRectsManager.TryGetWorldRect(elementId, out var holder) || holder == this)
            UiRectsManager.Unregister(elementId);
    }

    protected override void Update()
    {
        if (Node.Rect != _previousRect || Node.SizeDelta != _previousSize)
            Report();
    }

    private void Report()
    {
        (_previousRect, _previousSize) = (Node.Rect, Node.SizeDelta);
        ForceUpdate();
    }
}
