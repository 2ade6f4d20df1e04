/*
 * Stores the player's whole progress: the days, the weeks in Chains and what the window last
 * showed. A day becomes a week and a position by counting from ActivationDay. Create appends a
 * week with its levels, and Clean resets finished weeks in place, so the list keeps its order.
 * Look-ups by reference, level or index prefer the newest week, since one chain can have several
 * records.
 */
using Newtonsoft.Json;

namespace Game.DailyPicture;

[JsonPolymorph]
internal sealed class DailyPictureProfile : ProfileRecord
{
    [JsonProperty] public bool IsActive { get; set => Set(ref field, value); }

    [JsonProperty] public int ActivationDay { get; set => Set(ref field, value); }

    /// <summary>The last day that has been processed.</summary>
    [JsonProperty] public int CurrentDay { get; set => Set(ref field, value); }

    [JsonProperty] public bool IsLooped { get; set => Set(ref field, value); }

    [JsonProperty] public bool HasNew { get; set => Set(ref field, value); }

    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<DailyPictureChainRecord> Chains { get; private set; } = [];

    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public DailyPictureVisualData Visual { get; private set; } = new();

    /// <summary>
    /// Null while no week is active, which callers have to allow for.
    /// </summary>
    public DailyPictureChainRecord? ActiveChain => Chains.Find(chain => chain.Status == DailyChainStatus.Active);

    /// <summary>
    /// Goes from the newest week back, but through each week's levels in their own order.
    /// Enumerable.Reverse is named outright because the list's own Reverse would turn the saved
    /// list around in place.
    /// </summary>
    private IEnumerable<DailyLevelRecord> LevelsFromLastChain => Enumerable.Reverse(Chains).SelectMany(chain => chain.Levels);

    /// <summary>Weeks since activation. A clock set back before it counts as the first day.</summary>
    public int WeekOf(int day) => Math.Max(0, day - ActivationDay) / DailyCalendar.DaysInChain;

    /// <summary>A day's place in its week, from 0.</summary>
    public int PositionOf(int day) => Math.Max(0, day - ActivationDay) % DailyCalendar.DaysInChain;

    public DailyPictureChainRecord? GetChainRecord(DailyPictureChainReference reference, Predicate<DailyPictureChainRecord>? predicate = null) =>
        Chains.FindLast(chain => chain.Reference == reference && (predicate?.Invoke(chain) ?? true));

    /// <summary>
    /// Matches the record's Id with the asset name of the level reference. The predicate can pass
    /// over a newer record in favour of an older one.
    /// </summary>
    public DailyLevelRecord? GetLevelRecord(DailyLevelConfig levelConfig, Predicate<DailyLevelRecord>? predicate = null) =>
        LevelsFromLastChain.FirstOrDefault(level => level.Id == levelConfig.Level.AssetName && (predicate?.Invoke(level) ?? true));

    public DailyLevelRecord? GelLevelRecord(int levelID) => LevelsFromLastChain.FirstOrDefault(level => level.Index == levelID);

    public DailyPictureChainRecord Create(DailyPictureChainConfig chainConfig)
    {
        // Counts the rounds of one chain: the first record gets 1, and if the latest has 2, the
        // next gets 3.
        var number = (GetChainRecord(chainConfig.Reference)?.Number ?? 0) + 1;
        var record = new DailyPictureChainRecord(chainConfig.Reference, number, DailyChainStatus.Unknown);
        Chains.Add(record);
        // The records keep the order of the config, because the views and the tutorial find a
        // level and its record by the same position.
        foreach (var level in chainConfig.Levels)
            record.Add(new DailyLevelRecord(level.Id, level.Index, DailyLevelStatus.Initial));
        return record;
    }

    /// <summary>Resets the finished chains that have outlived every period of the retention.</summary>
    public void Clean(DailyPictureRetention retention)
    {
        // The longest period wins: KeepD7 with KeepD30 keeps a week for 30 days. With no flag set
        // the maximum is 0, and finished weeks are reset at once.
        var keptFor = retention.Periods().DefaultIfEmpty().Max();
        // The filter is lazy, but resetting a chain changes only its status and not the list, so
        // the loop can go on.
        foreach (var chain in Chains.Where(chain => chain.Status == DailyChainStatus.Finished))
        {
            if (keptFor == 0 || TimeMachine.NowSeconds() >= chain.FinishTimestamp + keptFor)
                chain.Clean();
        }
    }
}
