namespace Core.UI;

/// <summary>Announces changes of its node's rectangle.</summary>
internal sealed class RectTransformDimensions : Component
{
    public event Action? OnChange;

    protected override void OnRectChanged() => OnChange?.Invoke();
}
