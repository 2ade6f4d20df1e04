/*
 * Takes events from any thread and passes them to the mediation SDK on the thread that ran
 * Initialize. Calls from other threads go into _offThread, which LateTick drains. On a mobile
 * device events wait in _pending, and the latest deep link in _deepLink, until the SDK reports
 * itself initialized. Flush then sends app_open, the waiting events in order and last the link.
 */
using System.Collections.Concurrent;
using Gemlace.Platform;

namespace Core.Axon;

/// <summary>Holds the ad network's events until its SDK is ready, and sees that "app_open" is the first to go out.</summary>
internal sealed class AxonTracker(IMediationSdk sdk) : IAxonTracker, IInitializable, ILateTickable, IDisposable
{
    private const int PENDING_LIMIT = 128;

    private readonly Queue<Request> _pending = new();
    private readonly ConcurrentQueue<Request> _offThread = new();
    private int _threadID;
    private bool _disposed;
    private bool _appOpenSent;
    private string? _deepLink;
    private volatile bool _initialized;

    public bool IsReady => _initialized;

    /// <summary>
    /// Off mobile nothing waits, as Send makes no SDK call there.
    /// </summary>
    private bool MustWait => !_initialized && Device.Mobile;

    public void Initialize()
    {
        // Must run on the thread that ticks, since _pending has no lock and is touched only there.
        _threadID = Environment.CurrentManagedThreadId;
        sdk.Initialized += OnSdkInitialized;
        // The SDK may have finished before the subscription, in which case the event would be
        // missed.
        if (sdk.IsInitialized)
            OnSdkInitialized();
    }

    public void Dispose()
    {
        _disposed = true;
        sdk.Initialized -= OnSdkInitialized;
    }

    public void LateTick()
    {
        while (!_disposed && _offThread.TryDequeue(out var request))
            Process(request);

        Flush();
    }

    public void Track(string eventName, IReadOnlyDictionary<string, string>? parameters)
    {
        if (_disposed || string.IsNullOrEmpty(eventName))
            return;

        // Pairs with an empty key or an empty value are dropped, and a set left with no pairs is
        // sent as null.
        var cleaned = parameters?.Where(pair => pair.Key.Length > 0 && !string.IsNullOrEmpty(pair.Value)).ToDictionary();
        var request = new Request(eventName, cleaned is { Count: > 0 } ? cleaned : null);
        if (Environment.CurrentManagedThreadId == _threadID)
            Process(request);
        else
            _offThread.Enqueue(request);
    }

    public void ProcessDeepLink(string? url)
    {
        if (_disposed || string.IsNullOrEmpty(url))
            return;

        if (MustWait)
        {
            Log.Info($"[Axon] Deep link waits for the SDK: {url}");
            // Only one link is kept: a later one replaces it.
            _deepLink = url;
            return;
        }

        Guard(() => sdk.ProcessDeepLink(url), $"[Axon] Deep link processing failed: {url}");
    }

    /// <summary>
    /// Only raises the flag; the sending is left to the next LateTick or Process.
    /// </summary>
    private void OnSdkInitialized() => _initialized = true;

    private void Process(Request request)
    {
        if (MustWait)
        {
            Enqueue(request);
            return;
        }

        // Read before Flush, which sets _appOpenSent. If the first event is app_open itself, Flush
        // sends it and the request is skipped.
        var sentByFlush = !_appOpenSent && request.Event == AxonEvent.APP_OPEN;
        Flush();
        if (!sentByFlush)
            Send(request);
    }

    private void Enqueue(Request request)
    {
        // At 128 waiting events the oldest is dropped to make room for the newest.
        if (_pending.Count >= PENDING_LIMIT)
            Log.Warning($"[Axon] Pending queue overflow: dropped {_pending.Dequeue().Event}");

        _pending.Enqueue(request);
    }

    private void Flush()
    {
        if (_disposed || MustWait)
            return;

        if (!_appOpenSent)
        {
            _appOpenSent = true;
            Send(new Request(AxonEvent.APP_OPEN, null));
        }

        if (_pending.Count > 0)
            Log.Info($"[Axon] Flushing {_pending.Count} pending events");

        while (_pending.TryDequeue(out var request))
            Send(request);

        // Takes the link and clears it in one step, so it is handed over once.
        if (Interlocked.Exchange(ref _deepLink, null) is { } link)
            ProcessDeepLink(link);
    }

    private void Send(Request request)
    {
        if (Constants.Admin)
        {
            var pairs = request.Parameters?.Select(pair => $"{pair.Key}={pair.Value}") ?? [];
            Log.Info($"[Axon] Track event: {request.Event} {string.Join(", ", pairs)}".TrimEnd());
        }

        if (Device.Mobile)
            Guard(() => sdk.TrackEvent(request.Event, request.Parameters), $"[Axon] Track event failed: {request.Event}");
    }

    private static void Guard(Action call, string failure)
    {
        // A failing SDK call is logged and goes no further, so the rest of the queue is still
        // sent.
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Log.Error(failure);
            Log.Exception(exception);
        }
    }

    private readonly record struct Request(string Event, IReadOnlyDictionary<string, string>? Parameters);
}
