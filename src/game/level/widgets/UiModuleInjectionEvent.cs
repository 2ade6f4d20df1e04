namespace Game.Gameplay;

/// <summary>Asks the gallery's HUD to take a module in, or to drop it.</summary>
internal sealed class UiModuleInjectionEvent(string type, UIModuleInjection injection) : Event(type)
{
    public const string INJECT = "WidgetProviderEvent.INJECT";
    public const string REJECT = "WidgetProviderEvent.REJECT";

    public UIModuleInjection Injection => injection;
}
