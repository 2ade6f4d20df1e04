/*
 * Takes a link from the platform to a finished command. Initialize runs once the profile is
 * loaded, because the record of commands already run lives there; it subscribes to later links and
 * processes the launch link. Both routes meet in Process, which hands the URL to Internal and then
 * signals that handling is over. Internal has ReadCommand check and decode the URL, consults the
 * profile, gets an executor and awaits it.
 */
using Core.Axon;
using Gemlace.Platform;

namespace Game.Deeplinks;

/// <summary>Runs the command of the link that launched the game and of every link opened while it runs.</summary>
internal sealed partial class DeeplinkManager(
    EventDispatcher dispatcher, IProfileManager profileManager, DeeplinkFactory factory, IAxonTracker? axon = null)
{
    private readonly Dictionary<Type, IDeeplinkExecutor> _executors = [];
    /// <summary>
    /// The URLs whose executors are still running; the same link opened again meanwhile is refused.
    /// </summary>
    private readonly HashSet<string> _progress = [];
    private readonly IAppLinks _links = PlatformServices.Get<IAppLinks>();
    private bool _subscribed;

    /// <summary>
    /// Fetched at each use and not kept, because the profile can be loaded again during this
    /// manager's life.
    /// </summary>
    private DeeplinkProfile Profile => profileManager.Get<DeeplinkProfile>();

    [EventHandler(ProfileEventSignal.LOADED)]
    public void Initialize()
    {
        Log.Info("[Deeplink] ProfileEventSignal.LOADED");

        // A restart loads the profile again, and must not hear each link twice.
        if (!_subscribed)
        {
            _subscribed = true;
            _links.Activated += OnDeeplinkActivated;
        }

        Process(_links.LaunchUrl, isCold: true).Forget();
    }

    public async Task Process(string? url, bool isCold)
    {
        Log.Info($"[Deeplink] Process URL: {url} Cold: {isCold}");
        if (!string.IsNullOrEmpty(url))
        {
            axon?.ProcessDeepLink(url);
            await Internal(url, isCold);
        }

        // Sent for an empty or refused link too, so a listener can wait for it without knowing
        // whether there was a link.
        dispatcher.Dispatch(new SignalEvent(DeeplinkEventSignal.PROCESSED));
    }

    private void OnDeeplinkActivated(string url)
    {
        Log.Info("[Deeplink] OnDeeplinkActivated URL: " + url);
        Process(url, isCold: false).Forget();
    }

    private async Task Internal(string url, bool isCold)
    {
        if (_progress.Contains(url))
        {
            Log.Warning("[Deeplink] URL is in progress: " + url);
            return;
        }

        if (ReadCommand(url) is not { } command)
            return;

        var name = command.GetType().Name;
        // Has answers false for ID 0, so such commands pass here every time.
        if (Profile.Has(command.ID))
        {
            Log.Warning($"[Deeplink] Command <color=red>\"{name}({command.ID})\"</color> - already executed!");
            return;
        }

        if (GetExecutor(command.Executor) is not { } executor)
        {
            Log.Warning($"[Deeplink] Command <color=red>\"{name}({command.ID})\"</color> - unable to find executor: <color=red>\"{command.Executor.Name}\"</color>!");
            return;
        }

        // Added only after the last early return, so that the finally block removes whatever was
        // added. No await lies between the check above and this line, so another call on the same
        // thread cannot slip in between.
        _progress.Add(url);
        try
        {
            if (await executor.Execute(command, isCold))
            {
                Log.Info($"[Deeplink] Command <color=green>\"{name}({command.ID})\"</color> - executed!");
                // Recorded only after success, so that a command that failed can be tried again by
                // opening its link once more.
                Profile.Add(command.ID);
            }
            else
            {
                Log.Warning($"[Deeplink] Command <color=red>\"{name}({command.ID})\"</color> - unable to execute!");
            }
        }
        finally
        {
            _progress.Remove(url);
        }
    }

    private static IDeeplinkCommand? ReadCommand(string url)
    {
        if (!DeeplinkGenerator.Check(url))
        {
            Log.Warning("[Deeplink] Incorrect scheme and/or route in url: " + url);
            return null;
        }

        string query;
        try
        {
            // Parameters appended after the command are cut off: "?abc&x=1" becomes "?abc".
            query = DeeplinkGenerator.CleanupQuery(new Uri(url).Query);
        }
        catch (UriFormatException exception)
        {
            Log.Warning("[Deeplink] Unable to parse URL: " + url);
            Log.Exception(exception);
            return null;
        }

        if (query.Length == 0)
            return null;

        string? json;
        try
        {
            // The slice drops the leading question mark, which is why an empty query has to return
            // before this.
            json = SaltedBase64.Decode(query[1..]);
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException)
        {
            Log.Warning($"[Deeplink] Unable to parse query: {query} {exception.Message}");
            return null;
        }

        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Warning("[Deeplink] Unable to parse query: " + query);
            return null;
        }

        IDeeplinkCommand? command = null;
        try
        {
            // Malformed JSON throws and leaves command null, so it ends in the same warning as a
            // class that Read turns down.
            command = DeeplinkFactory.Read(json);
        }
        catch (Newtonsoft.Json.JsonException)
        {
        }

        if (command is null)
            Log.Warning("[Deeplink] Unable to parse json: " + json);
        return command;
    }

    private IDeeplinkExecutor? GetExecutor(Type type)
    {
        if (_executors.TryGetValue(type, out var executor))
            return executor;

        try
        {
            // Stored only if Create succeeds; a type that fails gives null and is tried afresh at
            // the next call.
            return _executors[type] = factory.Create(type);
        }
        catch (Exception exception) when (exception is ArgumentException or InjectionException)
        {
            return null;
        }
    }
}
