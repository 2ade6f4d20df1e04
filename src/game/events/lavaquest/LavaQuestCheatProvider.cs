namespace Game.LavaQuest;

/// <summary>
/// Hands the developer panel the cheats of the running LavaQuest campaigns, which the content framework makes and
/// the container never sees.
/// </summary>
internal sealed class LavaQuestCheatProvider : ICheatProvider
{
    private readonly List<ICheatProvider> _lavaQuestCheatProviders = [];

    public int Priority => 10;

    public IEnumerable<CheatList> Cheats => _lavaQuestCheatProviders.SelectMany(provider => provider.Cheats);

    public void Register(ICheatProvider provider)
    {
        if (!_lavaQuestCheatProviders.Contains(provider))
            _lavaQuestCheatProviders.Add(provider);
    }

    public void Unregister(ICheatProvider provider) => _lavaQuestCheatProviders.Remove(provider);
}
