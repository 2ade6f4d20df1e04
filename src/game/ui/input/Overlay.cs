namespace Core.UI;

/// <summary>A view whose modules come and go by <see cref="OverlayEvent"/>.</summary>
internal sealed class Overlay : UIComponent
{
    internal required UIModuleInjector _injector;

    [EventHandler(OverlayEvent.INJECT)]
    private void OnInject(OverlayEvent overlayEvent) => _injector.Inject(overlayEvent.Injection, DestroyToken).Forget();

    [EventHandler(OverlayEvent.REJECT)]
    private void OnReject(OverlayEvent overlayEvent) => _injector.Reject(overlayEvent.Injection);
}
