namespace Core.UI;

internal interface IUIManager
{
    /// <summary>Null between scenes, and for a layer that the scene has no canvas for.</summary>
    Node? GetCanvasTransform(UILayer layer);

    /// <summary>Keeps the component if it is an <see cref="ISingleInstance"/>.</summary>
    void Register(IUIComponent component);

    void Unregister(IUIComponent component);

    /// <summary>An injected, inactive view on top of its layer; null after a cancellation or a logged failure.</summary>
    Task<T?> CreateUI<T>(string prefab, UILayer layer, CancellationToken token = default) where T : Component, IUIComponent;

    void RemoveUI<T>(T? ui) where T : Component, IUIComponent;
}
