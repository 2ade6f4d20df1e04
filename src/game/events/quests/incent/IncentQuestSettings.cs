namespace Game.IncentQuests;

/// <summary>The missions of each network, in priority order, and those of every other network.</summary>
internal sealed class IncentQuestSettings : DataAsset
{
    private readonly List<IncentQuestNetworkConfig> _networks = [];
    private readonly List<IncentQuestEntry> _defaultQuests = [];

    public IReadOnlyList<IncentQuestNetworkConfig> Networks => _networks;

    public IReadOnlyList<IncentQuestEntry> DefaultQuests => _defaultQuests;

    public IncentQuestNetworkConfig? GetNetwork(string? network) =>
        string.IsNullOrWhiteSpace(network) ? null : _networks.Find(config => config.Match(network));

    public IReadOnlyList<IncentQuestEntry> GetQuests(string? network) => GetNetwork(network)?.Quests ?? DefaultQuests;
}
