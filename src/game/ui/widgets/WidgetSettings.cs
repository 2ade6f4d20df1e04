namespace Core.UI;

/// <summary>The state that a controller asks of one widget.</summary>
internal sealed class WidgetSettings(string id, WidgetState state) : IWidgetSettings
{
    public string ID => id;

    public WidgetState State { get; private set; } = state;

    public void SetState(WidgetState newState) => State = newState;
}
