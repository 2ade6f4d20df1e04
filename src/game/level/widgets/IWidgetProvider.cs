namespace Game.Gameplay;

/// <summary>A feature that has a widget for the gallery's HUD.</summary>
internal interface IWidgetProvider
{
    UIModuleInjection? GetWidget();
}
