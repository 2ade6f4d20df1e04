namespace Core.SnapshotTolmund;

/// <summary>Cheat buttons that each load one well-known snapshot, with the user id it was saved under.</summary>
internal sealed class FeatureSnapshots(IProfileManager profileManager, SnapshotClient client) : ICheatProvider
{
    // Add a line for a snapshot that shows a feature off.
    private static readonly (string Name, string SnapshotId)[] Features = [];

    public int Priority => 10;

    public IEnumerable<CheatList> Cheats => field ??= [new CheatList("!Features", CreateButtons(), Priority)];

    public CheatItem CheatFeatureSnapshot(string name, string snapshotId) => new CheatItem.Button(name, () => Load(snapshotId).Forget());

    private IEnumerable<CheatItem> CreateButtons() => Features.Select(feature => CheatFeatureSnapshot(feature.Name, feature.SnapshotId));

    private async Task Load(string snapshotId)
    {
        if (await client.GetData(snapshotId) is { } json)
            SnapshotUtil.InstallAndQuit(profileManager, json);
    }
}
