namespace Game.EmailCollection;

/// <summary>Passes the clicks on the consent sentence to its window, which looks for a link under them.</summary>
internal sealed class ConsentClickHandler : Component, IPointerClickHandler
{
    public Action<PointerEvent>? OnClick { get; set; }

    public void OnPointerClick(PointerEvent pointer) => OnClick?.Invoke(pointer);
}
