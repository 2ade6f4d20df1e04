namespace Core.UI;

/// <summary>Fires on the frame after any window has closed.</summary>
internal sealed class WindowHiddenTrigger : Trigger
{
    [EventHandler(WindowEvent.HIDE_COMPLETION)]
    private async Task OnWindowHidden()
    {
        await Wait.NextFrame();
        Fire();
    }
}
