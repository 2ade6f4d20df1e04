/*
 * WidgetController matches ID against a widget's and passes State to UpdateState.
 */
namespace Core.UI;

internal interface IWidgetSettings
{
    string ID { get; }

    WidgetState State { get; }
}
