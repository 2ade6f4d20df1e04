namespace Gemlace.Engine;

/// <summary>
/// Keeps events flowing while it is enabled, whatever the game has blocked. It belongs on something that covers the whole
/// screen and takes the pointer, as the system's own dialogs do.
/// </summary>
public sealed class ModalInput : Component
{
    private readonly EventSystem _events = EventSystem.Current;

    protected override void OnEnable()
    {
        _events.ModalCount++;
        _events.Focused = null;
    }

    protected override void OnDisable() => _events.ModalCount--;
}
