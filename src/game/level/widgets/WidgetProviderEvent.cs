namespace Game.Gameplay;

/// <summary>A feature offers its widget to the gallery's HUD, or takes it back.</summary>
internal sealed class WidgetProviderEvent : Event
{
    public const string REGISTERED = "WidgetProviderEvent.REGISTERED";
    public const string UNREGISTERED = "WidgetProviderEvent.UNREGISTERED";

    public WidgetProviderEvent(string type, IWidgetProvider widgetProvider) : base(type) => WidgetProvider = widgetProvider;

    public WidgetProviderEvent(string type, UIModuleInjection? widget) : base(type) => Widget = widget;

    public IWidgetProvider? WidgetProvider { get; }

    public UIModuleInjection? Widget { get; }
}
