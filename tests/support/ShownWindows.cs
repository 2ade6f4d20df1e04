using Core.UI;

namespace Gemlace.Testing;

/// <summary>Notes by name each window that opens, in the order they open; inject it before the launch.</summary>
internal sealed class ShownWindows(List<string> windows)
{
    [EventHandler(WindowEvent.SHOW_COMPLETION)]
    private void OnShown(WindowEvent shown) => windows.Add(shown.Window.Name);
}
