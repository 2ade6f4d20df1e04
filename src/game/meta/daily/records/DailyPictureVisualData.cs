using Newtonsoft.Json;

namespace Game.DailyPicture;

/// <summary>What the window last showed of the current week, so that it can animate what has changed since.</summary>
[JsonPolymorph]
internal sealed class DailyPictureVisualData : ProfileRecord
{
    public const int NoLevel = -1;

    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<DailyLevelVisualData> Levels { get; private set; } = [];

    /// <summary>The day, from 1, of the level last started in this run; 0 for a replay.</summary>
    public int LastLevelIndex { get; set; } = NoLevel;

    public void Create()
    {
        Levels.AddRange(Enumerable.Range(0, DailyCalendar.DaysInChain).Select(index => new DailyLevelVisualData(index, DailyLevelStatus.Initial)));
        SetDirty();
    }

    public DailyLevelVisualData? GelLevelData(int levelIndex) => Levels.Find(level => level.Index == levelIndex);

    public void Clean() => Levels.ForEach(level => level.Status = DailyLevelStatus.Initial);
}
