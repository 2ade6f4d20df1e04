/*
 * Keeps one entry per ad unit and writes the whole list into a thread's name after each change.
 * Update replaces the unit's entry and calls Apply, which starts the thread if needed and then has
 * Rename build the name. The lock covers the entries, the shared builder and the flags, so the
 * private steps expect it to be held. Platform failures are caught in Try, and they switch off the
 * start or the renaming for good while the entries are still kept.
 */
using System.Text;
using Gemlace.Platform;

namespace Core.Advert;

internal enum AndroidAnrAdvertPhase
{
    Load,
    Display,
    Loaded,
    Displayed,
    LoadFailed,
    DisplayFailed,
}

/// <summary>
/// Spells out what each ad unit is doing in the name of an idle thread, latest first, so that a report of a frozen app shows
/// which network was at work: "AD_MKR::I:u1:DD:NetA:c7:C::R:r2:L:-:-:M". Safe to call from any thread.
/// </summary>
internal sealed class AndroidAnrAdvertMarker(IMarkerThreads threads) : IDisposable
{
    public const string MarkerThreadName = "AD_MKR";

    private const string EmptyValue = "-";
    private const string Tag = "[AndroidAnrAdvertMarker]";

    private readonly Lock _sync = new();
    private readonly StringBuilder _builder = new();
    private readonly List<AdInfoEntry> _entries = [];
    private IMarkerThread? _markerThread;
    /// <summary>
    /// Set after a failed start, so that later updates don't try again and log the same warning
    /// each time.
    /// </summary>
    private bool _androidUnavailable;
    private bool _markerThreadAvailable;

    public void Initialize()
    {
        lock (_sync)
            Apply();
    }

    /// <summary>Without a network and a creative, the unit keeps those it had.</summary>
    public void Update(AdvertType adType, AndroidAnrAdvertPhase phase, string? unitID, string? network, string? creativeId, string? gameState)
    {
        if (string.IsNullOrEmpty(unitID))
        {
            Log.Warning($"{Tag} marker update skipped: adUnitIdentifier is empty, adType={adType}, phase={phase}");
            return;
        }

        lock (_sync)
        {
            var previous = _entries.Find(entry => entry.UnitID == unitID);
            // Old values return only if both are empty. An update with network NetA and no
            // creative replaces both, and the creative then shows as a dash.
            if (string.IsNullOrEmpty(network) && string.IsNullOrEmpty(creativeId))
                (network, creativeId) = (previous?.Network, previous?.CreativeId);

            // For a new unit previous is null, and removing null from the list does nothing.
            // Removing before inserting keeps one entry per unit: updates for u1, u2 and u1 again
            // leave u1, u2.
            _entries.Remove(previous!);
            _entries.Insert(0, new AdInfoEntry(adType, unitID, phase, network, creativeId, gameState));
            Apply();
        }
    }

    public void Dispose()
    {
        lock (_sync)
        {
            // Makes a second Dispose, or one after a failed start, do nothing.
            if (_markerThread is null)
                return;

            Log.Info($"{Tag} marker thread stopping: {MarkerThreadName}");
            // Asked to stop before it is disposed; a failure here is only logged, so the cleanup
            // below still goes ahead.
            Try(_markerThread.RequestStop, "marker thread stop failed");
            _markerThread.Dispose();
            (_markerThread, _markerThreadAvailable) = (null, false);
            Log.Info($"{Tag} marker thread disposed: {MarkerThreadName}");
        }
    }

    /// <summary>
    /// A colon separates the fields, so one inside a value would shift those after it: "a:b"
    /// becomes "a_b".
    /// </summary>
    private static string Sanitize(string? value) => string.IsNullOrEmpty(value) ? EmptyValue : value.Replace(':', '_');

    private static string Initial(string? name) => string.IsNullOrEmpty(name) ? EmptyValue : name[..1];

    private static string CodeOf(AndroidAnrAdvertPhase phase) => phase switch
    {
        AndroidAnrAdvertPhase.Load => "L",
        AndroidAnrAdvertPhase.Display => "D",
        AndroidAnrAdvertPhase.Loaded => "LD",
        AndroidAnrAdvertPhase.Displayed => "DD",
        AndroidAnrAdvertPhase.LoadFailed => "LF",
        AndroidAnrAdvertPhase.DisplayFailed => "DF",
        _ => EmptyValue,
    };

    // The marker is only a debugging aid, so no failure of it may reach the ads.
    private static bool Try(Action call, string failure)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning($"{Tag} {failure}: {exception.Message}");
            return false;
        }
    }

    private void Apply()
    {
        // Both conditions matter: a running thread isn't started twice, and a failed start isn't
        // repeated.
        if (_markerThread is null && !_androidUnavailable)
            _androidUnavailable = !Try(Start, "Android ANR marker is unavailable");
        // After a failed rename the thread stays but is not renamed again, and it isn't restarted,
        // because the field above is still set.
        if (_markerThreadAvailable)
            _markerThreadAvailable = Try(Rename, "Android ANR marker thread update failed");
    }

    /// <summary>
    /// If the platform call throws, neither field has been assigned, so Apply sees no thread and
    /// skips the rename.
    /// </summary>
    private void Start()
    {
        (_markerThread, _markerThreadAvailable) = (threads.Start(MarkerThreadName), true);
        Log.Info($"{Tag} marker thread started: {MarkerThreadName}");
    }

    private void Rename()
    {
        _builder.Clear().Append(MarkerThreadName);
        foreach (var (type, unitID, phase, network, creativeId, gameState) in _entries)
        {
            // Adds six fields per unit, with a dash for a missing one. A first load of
            // interstitial "u:1" outside any game state gives "AD_MKR::I:u_1:L:-:-:-".
            _builder.Append("::").AppendJoin(
                ':', Initial(Enum.GetName(type)), Sanitize(unitID), CodeOf(phase), Sanitize(network), Sanitize(creativeId), Initial(gameState));
        }

        var name = _builder.ToString();
        _markerThread!.SetName(name);
        Log.Info($"{Tag} marker thread name updated: {name}");
    }

    private sealed record AdInfoEntry(
        AdvertType Type, string UnitID, AndroidAnrAdvertPhase Phase, string? Network, string? CreativeId, string? GameState);
}
