namespace Game;

/// <summary>A feature wants a widget on the board's HUD.</summary>
internal sealed class CoreAdditionalWidgetEvent(string type, UIModuleInjection injection) : Event(type)
{
    public const string ADDED = "CoreAdditionalWidgetEvent.ADDED";

    public UIModuleInjection Injection => injection;
}
