namespace Core.Animation;

/// <summary>Lets a flight fade its node, whether that is made of UI graphics or of world sprites.</summary>
internal sealed class LerpAnimatorAlphaComponent : Component, ILerpAnimatorAlpha
{
    public CanvasGroup? CanvasGroup { get; set; }

    public List<SpriteRenderer> SpriteRenderers { get; set; } = [];

    /// <summary>Collects the group and the renderers from the finished template.</summary>
    public bool AutoValidate { get; init; } = true;

    public void SetAlpha(float value)
    {
        CanvasGroup?.Alpha = value;
        foreach (var renderer in SpriteRenderers)
            renderer.OrNull()?.Color = renderer.Color.WithAlpha(value);
    }

    public void SetOrder(int order)
    {
        foreach (var renderer in SpriteRenderers)
            renderer.OrNull()?.SortingOrder = order;
    }

    protected override void OnBuilt()
    {
        if (!AutoValidate)
            return;

        CanvasGroup ??= Node.Get<CanvasGroup>();
        SpriteRenderers = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
    }
}
