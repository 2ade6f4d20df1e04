namespace Core.UI;

/// <summary>A screen or window that, while it is the newest one, says which state each widget takes.</summary>
internal interface IWidgetController
{
    void UpdateWidget(Widget widget);
}
