/*
 * Builds one cheat panel that lists, saves, replaces, loads and deletes snapshots through
 * SnapshotClient. Refresh fetches a list into _snapshots, and the filter, version and environment
 * controls then narrow that list locally, without a new request. The buttons act on the entry
 * picked in the snapshot dropdown, which is traced back to its snapshot by id. Save ends with a
 * Refresh, while Delete edits the local list and rebuilds the selectors from it. Load installs the
 * snapshot as this player's profile and quits the game.
 */
using System.Globalization;

namespace Core.SnapshotTolmund;

/// <summary>The cheat list that saves the profile as a named snapshot and loads other people's.</summary>
internal sealed class SnapshotsSaver : ICheatProvider
{
    private const string ANY = "Any";
    private const string QA = "QA";
    private const string DEV = "Dev";

    private static readonly string[] ENVIRONMENTS = [QA, DEV];

    private readonly IProfileManager _profileManager;
    private readonly SnapshotClient _client;
    private readonly NoticeController _notices;

    private readonly CheatItem.Dropdown _snapshotDropdown = new("", [], entry => entry);
    private readonly CheatItem.Input _nameInput = new("level_0", name => (CheatAction.None, name));
    private readonly CheatItem.Dropdown _replaceEnvironmentDropdown = new(QA, ENVIRONMENTS, environment => environment);
    private readonly CheatItem.Input _filterInput;
    private readonly CheatItem.Dropdown _versionDropdown;
    private readonly CheatItem.Dropdown _environmentDropdown;

    /// <summary>
    /// The result of the last successful Refresh, less what was deleted since. It holds only what
    /// matched the filters sent then, so widening a filter afterwards may need another Refresh to
    /// show more.
    /// </summary>
    private List<Snapshot> _snapshots = [];
    private string _currentFilter = "";
    private string _currentVersion = ANY;
    private string _currentEnvironment = QA;
    private bool _isSaving;

    public SnapshotsSaver(IProfileManager profileManager, SnapshotClient client, NoticeController notices)
    {
        (_profileManager, _client, _notices) = (profileManager, client, notices);
        // These three are built here and not in field initializers because their callbacks write
        // instance fields.
        _filterInput = new("", text => (CheatAction.None, Narrow(out _currentFilter, text)));
        _versionDropdown = new(ANY, [ANY], version => Narrow(out _currentVersion, version));
        _environmentDropdown = new(QA, ENVIRONMENTS, environment => Narrow(out _currentEnvironment, environment));
    }

    public int Priority => 1;

    public IEnumerable<CheatList> Cheats => [new CheatList("!Snapshots", [BuildPanel()], Priority)];

    // An entry is the name, "_" and the id, and a name may hold "_" too.
    private Snapshot? Selected => _snapshots.Find(snapshot => snapshot.ID == _snapshotDropdown.Value.Split('_')[^1]);

    private CheatItem BuildPanel() => new CheatItem.GroupV(
        new CheatItem.GroupH(_snapshotDropdown, new CheatItem.Button("Refresh", () => Refresh().Forget())),
        new CheatItem.GroupH(_filterInput) { Title = "Filter" },
        _nameInput,
        _versionDropdown,
        _environmentDropdown,
        new CheatItem.GroupH(
            new CheatItem.Button("Save", () => Save(null, Device.Version, _environmentDropdown.Value).Forget()),
            new CheatItem.Button("Load", Load),
            new CheatItem.Button("Delete", () => Delete().Forget()),
            _replaceEnvironmentDropdown,
            new CheatItem.Button("Replace", Replace)));

    private async Task Refresh()
    {
        // "Any" goes out as null, which the client leaves out of the query. A failed request also
        // gives null, and then the previous list and selectors stay as they were.
        if (await _client.List(_currentFilter, _currentVersion == ANY ? null : _currentVersion, _currentEnvironment) is not { } snapshots)
            return;

        _snapshots = snapshots;
        RebuildSelectors(resetVersion: true);
        Log.Info("[Snapshots] Snapshot refreshed");
    }

    private async Task Save(string? id, string version, string environment)
    {
        if (_nameInput.Value == "")
        {
            Notify("Enter name!");
            return;
        }

        // A click during a running save is dropped, not queued. The flag is set before the first
        // await and held through the closing Refresh, so two saves can't overlap.
        if (_isSaving)
            return;

        _isSaving = true;
        try
        {
            _profileManager.Save();
            var now = TimeMachine.Now(timelapse: false);
            // Appends day, month, hour and minute, so "level_0" becomes something like
            // "level_0_05_Mar_14_07". The invariant culture keeps the month's name the same on
            // every device. Two saves within a minute share a name and differ only by id.
            var name = string.Create(CultureInfo.InvariantCulture, $"{_nameInput.Value}_{now:dd_MMM_HH_mm}");
            // The player key is stripped before the profile leaves the device. A null id makes a
            // new snapshot, any other id overwrites that one.
            if (await _client.Save(id, name, version, environment, SnapshotUtil.WithoutPlayerKey(_profileManager.DebugJson)))
            {
                Notify("saved");
                Log.Info($"[Snapshots] Saved {id}");
            }

            // Runs after a failed save too, so the list shows what the server holds either way.
            await Refresh();
        }
        finally
        {
            _isSaving = false;
        }
    }

    /// <summary>
    /// Keeps the snapshot's own version, but its name comes from the name input with a new time
    /// stamp and its data from the current profile. The environment is taken from the dropdown
    /// beside the button, not from the one that filters the list.
    /// </summary>
    private void Replace()
    {
        if (Selected is { } snapshot)
            Save(snapshot.ID, snapshot.Version, _replaceEnvironmentDropdown.Value).Forget();
    }

    private void Load()
    {
        // Does nothing without a selection or when the data is null or empty. The current user's
        // id is written into the JSON first, so the player keeps their own identity after the
        // restart.
        if (Selected?.Data is { Length: > 0 } json)
            SnapshotUtil.InstallAndQuit(_profileManager, SnapshotUtil.ReplaceUserID(json, _profileManager.UserID));
    }

    private async Task Delete()
    {
        // The selection is captured before the request, so changing the dropdown meanwhile doesn't
        // change what is removed below. Snapshot is a record and compares by value, so Remove
        // finds it even if a Refresh has replaced the list.
        if (Selected is not { } snapshot || !await _client.Delete(snapshot.ID))
            return;

        _snapshots.Remove(snapshot);
        RebuildSelectors(resetVersion: false);
        Notify("Snapshot Deleted");
        Log.Info($"[Snapshots] Snapshot deleted {snapshot.ID}");
    }

    private void Notify(string text) => _notices.Show(new TextNoticeModel(text));

    /// <summary>
    /// The out parameter is the filter field itself, so the field already holds the new value when
    /// the rebuild reads it. Returning the value lets the controls' callbacks be single
    /// expressions.
    /// </summary>
    private string Narrow(out string filter, string value)
    {
        filter = value;
        RebuildSnapshotSelector();
        return value;
    }

    private void RebuildSelectors(bool resetVersion)
    {
        // "Any" comes first, then each version once: snapshots of 1.0, 1.1 and 1.0 give Any, 1.0,
        // 1.1.
        string[] versions = [ANY, .. _snapshots.Select(snapshot => snapshot.Version).Distinct()];
        // Only a Refresh jumps to the device's own version, and only if a snapshot has it; a
        // delete leaves the user's choice alone.
        if (resetVersion && versions.Contains(Device.Version))
            _versionDropdown.Value = Device.Version;

        // The selector falls back to "Any" when its version is gone, and the filter must not stay behind.
        _versionDropdown.UpdateOptions(versions);
        Narrow(out _currentVersion, _versionDropdown.Value);
    }

    /// <summary>
    /// The name match is case-sensitive, and an empty filter matches every name. Entries must keep
    /// the id after the last "_", since Selected reads it from there.
    /// </summary>
    private void RebuildSnapshotSelector() => _snapshotDropdown.UpdateOptions(_snapshots
        .Where(snapshot => snapshot.Environment == _currentEnvironment && snapshot.Name.Contains(_currentFilter))
        .Where(snapshot => _currentVersion == ANY || snapshot.Version == _currentVersion)
        .Select(snapshot => $"{snapshot.Name}_{snapshot.ID}")
        .Order(StringComparer.CurrentCulture));
}
