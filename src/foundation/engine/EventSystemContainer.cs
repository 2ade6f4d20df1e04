namespace Core;

/// <summary>
/// Keeps UI input off while anything blocks it, and gives the back key to the newest listener. The static operations
/// do nothing while there is no instance.
/// </summary>
public sealed class EventSystemContainer(bool logging = false) : SceneSingleton<EventSystemContainer>
{
    private readonly EventSystem _eventSystem = Gemlace.Engine.EventSystem.Current;
    private readonly List<IBackButtonListener> _listeners = [];
    private bool _inputForced;

    public interface IBackButtonListener
    {
        void OnBackButton();
    }

    /// <summary>Raised with whether input is on: at every change of the count and at the end of every frame.</summary>
    public event Action<bool>? OnCounter;

    public static EventSystem? EventSystem => Instance?._eventSystem;

    public int Counter { get; private set; }

    /// <param name="context">Only labels the log line; the count does not remember who raised it.</param>
    public static void IncreaseBlockerCount(object? context) => IncreaseBlockerCount(1, context);

    public static void IncreaseBlockerCount(int count, object? context) => Instance?.Adjust(count, context);

    public static void DecreaseBlockerCount(object? context) => DecreaseBlockerCount(1, context);

    public static void DecreaseBlockerCount(int count, object? context) => Instance?.Adjust(-count, context);

    /// <summary>Drops all blockers and all back-button listeners.</summary>
    public static void ResetBlockers(object? context)
    {
        if (Instance is not { } instance)
            return;

        if (instance.Counter > 0)
            instance.Adjust(-instance.Counter, context);
        instance._listeners.Clear();
    }

    /// <summary>Keeps input on, whatever the count, until <see cref="ResetInput"/>.</summary>
    public static void ForceInputEnabled()
    {
        if (Instance is not { } instance)
            return;

        instance._inputForced = true;
        instance._eventSystem.Enabled = true;
    }

    public static void ResetInput()
    {
        if (Instance is not { } instance)
            return;

        instance._inputForced = false;
        instance.ApplyInputState();
    }

    public void RegisterBackButtonListener(IBackButtonListener? listener)
    {
        if (listener is not null)
            _listeners.Add(listener);
    }

    /// <summary>
    /// Registers the listener as the newest, except under those at the top of the list that are drawn over it: a page
    /// that opens after a dialog still lies beneath it, and the back key belongs to what the player sees on top.
    /// </summary>
    public void RegisterBackButtonListener(IBackButtonListener? listener, Func<IBackButtonListener, bool> liesOver)
    {
        if (listener is null)
            return;

        var index = _listeners.Count;
        while (index > 0 && _listeners[index - 1] is var above && above != listener && liesOver(above)
               && above is not Component { IsDestroyed: true })
            index--;
        _listeners.Insert(index, listener);
    }

    /// <summary>Removes the listener's topmost entry.</summary>
    public void UnregisterBackButtonListener(IBackButtonListener? listener)
    {
        if (_listeners.FindLastIndex(entry => entry == listener) is >= 0 and var index)
            _listeners.RemoveAt(index);
    }

    protected override void Initialize()
    {
        DestroyToken.Register(Loop.Subscribe(LoopPhase.Update, DeliverBackKey).Dispose);
        DestroyToken.Register(Loop.Subscribe(LoopPhase.EndOfFrame, ApplyInputState).Dispose);
    }

    private static string? Describe(object? context) => context switch
    {
        null => "null",
        string text => text,
        Type type => type.FullName,
        _ => context.GetType().FullName,
    };

    private void Adjust(int delta, object? context)
    {
        if (logging)
            Log.Info($"[EventSystem] Blocker count changed {Counter} -> {Counter + delta} | {Describe(context)}");

        Counter += delta;
        if (Counter < 0)
        {
            Log.Warning($"[EventSystem] Blocker count < 0! ({Counter})");
            Counter = 0;
        }

        ApplyInputState();
    }

    private void ApplyInputState()
    {
        if (_inputForced)
            return;

        _eventSystem.Enabled = Counter < 1;
        OnCounter?.Invoke(Counter < 1);
    }

    private void DeliverBackKey()
    {
        if (Counter > 0 || _eventSystem.IsModal || !Input.GetKeyDown(Key.Escape))
            return;

        while (_listeners is [.., Component { IsDestroyed: true }])
            _listeners.RemoveAt(_listeners.Count - 1);

        // A disabled top listener swallows the press.
        if (_listeners is [.., not Component { IsActiveAndEnabled: false } and var top])
            top.OnBackButton();
    }
}
