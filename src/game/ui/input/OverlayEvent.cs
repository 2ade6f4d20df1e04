namespace Core.UI;

/// <summary>Asks the <see cref="Overlay"/> to place or remove a module.</summary>
internal sealed class OverlayEvent(string type, IUIModuleInjection injection) : Event(type)
{
    public const string INJECT = "OverlayEvent.INJECT";
    public const string REJECT = "OverlayEvent.REJECT";

    public IUIModuleInjection Injection { get; } = injection;
}
