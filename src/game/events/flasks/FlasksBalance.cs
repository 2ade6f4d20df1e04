using Newtonsoft.Json;

namespace Game.Flasks;

/// <summary>The numbers of a Flasks campaign: the starting currency, the stages, the flasks and the pay for won levels.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class FlasksBalance
{
    [JsonProperty("InitialCurrency")] private int _initialCurrency = 5;
    [JsonProperty("Stages")] private List<FlasksStageConfig> _stages = [];
    [JsonProperty("Entries")] private List<FlasksEntryConfig> _entries = [];
    [JsonProperty("CurrencyPerLevel")] private List<LevelCurrencyReward> _currencyPerLevel = [];

    /// <summary>Granted when the player starts the event.</summary>
    public int InitialCurrency => _initialCurrency;

    public IReadOnlyList<FlasksStageConfig> Stages => _stages;

    /// <summary>Stage i offers the first Goal of these, in this order.</summary>
    public IReadOnlyList<FlasksEntryConfig> Entries => _entries;

    public IReadOnlyList<LevelCurrencyReward> CurrencyPerLevel => _currencyPerLevel;

    /// <summary>What a won level of that size pays: the first entry for the size, or nothing.</summary>
    public int GetCurrencyPerLevel(BoardSize size) => _currencyPerLevel.Find(entry => entry.Size == size)?.Amount ?? 0;

    /// <summary>The currency a won level of one board size pays.</summary>
    [JsonObject(MemberSerialization.OptIn)]
    internal sealed class LevelCurrencyReward
    {
        [JsonProperty("Size")] private BoardSize _size;
        [JsonProperty("Amount")] private int _amount;

        public LevelCurrencyReward()
        {
        }

        public LevelCurrencyReward(BoardSize size, int amount) => (_size, _amount) = (size, amount);

        public BoardSize Size => _size;

        public int Amount => _amount;
    }
}
