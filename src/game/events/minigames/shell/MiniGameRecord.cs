using System.Globalization;
using Game.Score;
using Newtonsoft.Json;

namespace Game.MiniGames;

/// <summary>
/// The saved fields that the shell keeps of every instance, under the names that each game's record saves them by; the
/// game's record adds its own. Times are Unix seconds, 0 until they happen.
/// </summary>
internal abstract class MiniGameRecord<TReference, TRetention>(TReference reference, int number, TRetention retention) : ProfileRecord, IMiniGameRecord
    where TReference : AssetReference
    where TRetention : struct, Enum
{
    [JsonProperty("Reference")] private TReference _reference = reference;
    [JsonProperty("Number")] private int _number = number;
    [JsonProperty("Retention")] private TRetention _retention = retention;
    [JsonProperty("ActivateTimestamp")] private long _activateTimestamp;
    [JsonProperty("CompleteTimestamp")] private long _completeTimestamp;
    [JsonProperty("ConcludeTimestamp")] private long _concludeTimestamp;
    [JsonProperty("DisplayTimestamp")] private long _displayTimestamp;
    [JsonProperty("Status"), JsonConverter(typeof(JsonConverterStringEnum))] private MiniGameStatus _status;
    [JsonProperty("Notify")] private bool _notify;
    [JsonProperty("InfoWindowShow")] private bool _infoWindowShow;
    [JsonProperty("ItemProfile")] private ItemProfile _itemProfile = new();
    [JsonProperty("ScoreProfile")] private ScoreProfile _scoreProfile = new();

    public TReference Reference => _reference;

    public int Number => _number;

    public TRetention Retention => _retention;

    AssetReference IMiniGameRecord.EventReference => _reference;

    string IRunRecord.ConfigId => _reference.AssetId;

    int IRunRecord.RetentionFlags => Convert.ToInt32(_retention, CultureInfo.InvariantCulture);

    long IRunRecord.LastTimestamp => LastTimestamp;

    public ItemProfile ItemProfile => _itemProfile;

    public ScoreProfile ScoreProfile => _scoreProfile;

    public bool IsActivated => _activateTimestamp > 0;

    public long ActivateTimestamp { get => _activateTimestamp; set => Set(ref _activateTimestamp, value); }

    public long CompleteTimestamp { get => _completeTimestamp; set => Set(ref _completeTimestamp, value); }

    public long ConcludeTimestamp { get => _concludeTimestamp; set => Set(ref _concludeTimestamp, value); }

    public long DisplayTimestamp { get => _displayTimestamp; set => Set(ref _displayTimestamp, value); }

    public MiniGameStatus Status { get => _status; set => Set(ref _status, value); }

    /// <summary>The hub's row wears a badge.</summary>
    public bool Notify { get => _notify; set => Set(ref _notify, value); }

    public bool InfoWindowShow { get => _infoWindowShow; set => Set(ref _infoWindowShow, value); }

    /// <summary>The day terms of the retention count from the latest of its activation, completion and conclusion.</summary>
    protected virtual long LastTimestamp => Math.Max(_activateTimestamp, Math.Max(_completeTimestamp, _concludeTimestamp));
}
