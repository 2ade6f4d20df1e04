namespace Core.Quit;

/// <summary>Asks whether to leave the game: one window at a time, and never in the middle of something else.</summary>
internal sealed class QuitManager(WindowManager windowManager) : IQuitManager
{
    private bool _locked;

    public async Task Show(string source)
    {
        if (_locked || EventSystemContainer.Instance is { Counter: not 0 })
        {
            Log.Warning($"[QuitManager] paused - {source}");
            return;
        }

        _locked = true;
        try
        {
            var window = windowManager.Show(new QuitWindowModel(source));
            await window.ShowCompletion;
            await window.HideInitiation;
        }
        finally
        {
            _locked = false;
        }
    }

    [EventHandler(GameStateEvent.CHANGE)]
    private void OnGameStateChange() => _locked = true;

    [EventHandler(GameStateEvent.CHANGED)]
    private void OnGameStateChanged() => _locked = false;
}
