namespace Core.UI;

/// <summary>A view with a canvas and a canvas group of its own.</summary>
internal abstract class UIBase : Component
{
    public Canvas Canvas => field ??= Node.GetOrAdd<Canvas>();

    public CanvasGroup CanvasGroup => field ??= Node.GetOrAdd<CanvasGroup>();

    protected override void OnBuilt()
    {
        Node.GetOrAdd<Canvas>();
        Node.GetOrAdd<CanvasGroup>();
        OnAwake();
    }

    /// <summary>Once, when the template has been built and before anything is injected.</summary>
    protected virtual void OnAwake() { }

    protected void ApplyVisibility(bool state)
    {
        CanvasGroup.Alpha = state ? 1 : 0;
        CanvasGroup.BlocksRaycasts = state;
        CanvasGroup.Interactable = state;
    }
}
