using Game.Gallery;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.Trophies;

/// <summary>What the two trophy tutorials share: the room they explain, and the wait for it to open.</summary>
internal abstract class TrophyTutorial<T> : MetaTutorial<T> where T : TutorialScriptConfig
{
    private CompletionSource? _windowShow;

    [Inject] protected TrophiesManager TrophiesManager { get; private set; } = null!;
    [Inject] protected EventsHubManager EventsHubManager { get; private set; } = null!;

    protected TrophyRoomWindow? FindRoom() =>
        WindowManager.TryGet<TrophyRoomWindow>(out var room) && room.HasModel ? room : null;

    /// <summary>Ends when the trophy room has shown; a second wait replaces the first.</summary>
    protected async Task WaitWindowShow(CancellationToken cancellation)
    {
        var source = _windowShow = new CompletionSource();
        try
        {
            await source.NewWaiter().WithCancellation(cancellation);
        }
        finally
        {
            if (_windowShow == source)
                _windowShow = null;
        }
    }

    /// <summary>The room's scroll stays where it begins while a hint speaks of it.</summary>
    protected static IDisposable HoldScroll(TrophyRoomWindow room)
    {
        room.SetScrollEnabled(false);
        room.ScrollRect.NormalizedPosition = Vector2.Zero;
        return new Disposable(() => room.SetScrollEnabled(true));
    }

    [EventHandler(WindowEvent.SHOW_COMPLETION)]
    public void OnWindowShow(WindowEvent windowEvent)
    {
        if (windowEvent.Model is TrophyRoomWindowModel)
            _windowShow?.TrySetResult();
    }
}
