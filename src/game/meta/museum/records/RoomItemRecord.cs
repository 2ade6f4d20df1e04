using Newtonsoft.Json;

namespace Game.Museum;

/// <summary>One museum object.</summary>
[JsonPolymorph]
internal sealed class RoomItemRecord(string id) : MuseumItemRecord(id)
{
    /// <summary>Gems, watched ads, or the whole price when bought, put in so far.</summary>
    [JsonProperty("Progress")] public int Progress { get; private set => Set(ref field, value); }

    public void AddProgress(int amount) => Progress = Math.Max(0, Progress + amount);

    public void SetProgress(int amount) => Progress = Math.Max(0, amount);

    public override void ClearProgress()
    {
        base.ClearProgress();
        Progress = 0;
    }
}
