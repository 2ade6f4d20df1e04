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

    /// <summary>
    /// Once, when the view is created: its template's tree is complete (the engine's <c>OnBuilt</c>), its canvas and
    /// canvas group are in place, and nothing is injected yet. Unlike the engine's <c>Awake</c>, it does not wait for the
    /// view to be first active.
    /// </summary>
    protected virtual void OnAwake() { }

    protected void ApplyVisibility(bool state)
    {
        CanvasGroup.Alpha = state ? 1 : 0;
        CanvasGroup.BlocksRaycasts = state;
        CanvasGroup.Interactable = state;
    }
}
