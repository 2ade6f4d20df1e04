namespace Game.IncentQuests;

/// <summary>The missions for players who came through the networks whose names hold one of the keys.</summary>
internal sealed class IncentQuestNetworkConfig
{
    private readonly string _id = "";
    private readonly List<string> _networkKeys = [];
    private readonly List<IncentQuestEntry> _quests = [];

    public string ID => _id;

    public IReadOnlyList<IncentQuestEntry> Quests => _quests;

    public bool Match(string network) =>
        _networkKeys.Exists(key => !string.IsNullOrWhiteSpace(key) && network.Contains(key, StringComparison.OrdinalIgnoreCase));
}
