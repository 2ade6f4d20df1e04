using Newtonsoft.Json;

namespace Game.DailyPicture;

/// <summary>The status that the window last showed at a position of the week.</summary>
[JsonPolymorph]
internal sealed class DailyLevelVisualData(int index, DailyLevelStatus status) : ProfileRecord
{
    /// <summary>Stands for every position of a week that is over and won. It is never saved.</summary>
    public static readonly DailyLevelVisualData COMPLETED_VISUAL_DATA = new(-1, DailyLevelStatus.Completed);

    [JsonProperty] public int Index { get; private set; } = index;

    [JsonProperty] public DailyLevelStatus Status { get; set => Set(ref field, value); } = status;
}
