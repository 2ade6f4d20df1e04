namespace Game.Score;

/// <summary>
/// The strategies that earn one run's score, each made from its configuration over the run's own saved record, and let
/// go together when the run ends.
/// </summary>
internal sealed class ScoreStrategySet
{
    private readonly List<IScoreStrategy> _strategies = [];

    public bool IsStarted => _strategies.Count > 0;

    /// <summary>Does nothing when already started: strategies add up what they pay, so a second set would pay twice.</summary>
    public void Start(ScoreFactory factory, IEnumerable<ScoreConfig> configs, ScoreProfile profile)
    {
        if (IsStarted)
            return;

        foreach (var config in configs)
        {
            var strategy = factory.Create(config, profile.Fetch(config.ID, config.RecordType));
            strategy.Initialize(null);
            _strategies.Add(strategy);
        }
    }

    /// <summary>Adds the strategies of that kind to the list; answers whether there were any.</summary>
    public bool TryGet<T>(List<T> strategies)
    {
        var before = strategies.Count;
        strategies.AddRange(_strategies.OfType<T>());
        return strategies.Count > before;
    }

    public void Dispose()
    {
        _strategies.ForEach(strategy => strategy.Dispose());
        _strategies.Clear();
    }
}
