namespace Game.LavaQuest;

/// <summary>
/// One group of players: its race length, its field of racers, how the field thins level by level, and the prize that
/// the finishers share.
/// </summary>
internal sealed class LavaQuestBalanceSegment
{
    private string _id = "";
    private IRequirement? _requirement;
    private int _maxLevels;
    private int _participantsAmount;
    private Reward _totalReward = new();
    private List<RangeInt> _participantsOnStage = [];
    private List<int> _participantsWeights = [];

    /// <summary>The key kept in the record.</summary>
    public string Id => _id;

    public IRequirement? Requirement => _requirement;

    /// <summary>Levels in one race, and so the size of one level pack.</summary>
    public int MaxLevels => _maxLevels;

    /// <summary>Racers at the start of a round, and the rival avatars drawn for it.</summary>
    public int ParticipantsAmount => _participantsAmount;

    public Reward TotalReward => _totalReward;

    public bool IsPlayable => _maxLevels > 0 && _participantsOnStage.Count > 0 && _participantsOnStage.TrueForAll(range => range.From <= range.To);

    /// <summary>Racers left once the player has won <paramref name="playerScore"/> + 1 levels: a draw from that stage's range.</summary>
    public int GetParticipantsOnStage(int playerScore)
    {
        var stage = _participantsOnStage[Math.Clamp(playerScore, 0, _participantsOnStage.Count - 1)];
        return stage.Random();
    }

    /// <summary>How many racers finish: i + 1 with a chance in proportion to the weight at i.</summary>
    public int GetParticipantsOnStageWeighted() => GetParticipantsOnStageWeighted(Rng.Value);

    /// <param name="draw">Where in the total of the weights, from 0 to 1, the draw lands.</param>
    public int GetParticipantsOnStageWeighted(float draw)
    {
        using var scope = OrderedDictionaryScope<int, float>.Create(out var weights);
        for (var i = 0; i < _participantsWeights.Count; i++)
            weights.Add(i, _participantsWeights[i]);

        var total = 0f;
        foreach (var (_, weight) in weights)
            total += weight;

        // The ranges follow one another, so a value on a boundary goes to the lower key.
        var target = total * draw;
        var start = 0f;
        foreach (var (key, weight) in weights)
        {
            if (new WeightRange(start, start + weight).Contains(target))
                return key + 1;
            start += weight;
        }

        return 1;
    }

    public void SetId(string id) => _id = id;

    public void SetRequirement(IRequirement? requirement) => _requirement = requirement;

    public void SetMaxLevels(int maxLevels) => _maxLevels = maxLevels;

    public void SetParticipantsAmount(int amount) => _participantsAmount = amount;

    public void SetParticipantsOnStage(IEnumerable<RangeInt> stages) => _participantsOnStage = [.. stages];

    public void SetParticipantsWeights(IEnumerable<int> weights) => _participantsWeights = [.. weights];

    public void AddTotalReward(RewardEntry entry) => _totalReward = _totalReward.Add(entry);
}
