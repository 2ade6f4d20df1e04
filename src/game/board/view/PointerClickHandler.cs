namespace Game.CoreKernel.Gemlace.View;

/// <summary>A box in the world that reports its clicks.</summary>
internal sealed class PointerClickHandler : Component, IPointerClickHandler
{
    internal required BoxCollider _collider;

    public event Action<PointerEvent>? OnClick;

    public void SetSize(float width, float height) => _collider.Size = new Vector2(width, height);

    public void OnPointerClick(PointerEvent pointer) => OnClick?.Invoke(pointer);
}
