using Game.Offers;
using Game.Score;
using Newtonsoft.Json;

namespace Game.MiniGames.Plinko;

/// <summary>The saved state of one Plinko instance. Times are Unix seconds, 0 until they happen.</summary>
[JsonPolymorph]
internal sealed class PlinkoRecord(PlinkoReference reference, int number, OfferRetention retention) : ProfileRecord, IMiniGameRecord
{
    [JsonProperty("Reference")] private PlinkoReference _reference = reference;
    [JsonProperty("Number")] private int _number = number;
    [JsonProperty("Retention")] private OfferRetention _retention = retention;
    [JsonProperty("ActivateTimestamp")] private long _activateTimestamp;
    [JsonProperty("CompleteTimestamp")] private long _completeTimestamp;
    [JsonProperty("ConcludeTimestamp")] private long _concludeTimestamp;
    [JsonProperty("DisplayTimestamp")] private long _displayTimestamp;
    [JsonProperty("StartNotificationTimestamp")] private long _startNotificationTimestamp;
    [JsonProperty("Status"), JsonConverter(typeof(JsonConverterStringEnum))] private MiniGameStatus _status;
    [JsonProperty("Data"), JsonConverter(typeof(JsonConverterPolymorphic<PlinkoData>))] private PlinkoData? _data;
    [JsonProperty("Notify")] private bool _notify;
    [JsonProperty("InfoWindowShow")] private bool _infoWindowShow;
    [JsonProperty("IsFieldStarted")] private bool _isFieldStarted;
    [JsonProperty("LoopIndex")] private int _loopIndex;
    [JsonProperty("RewardGrantedIndex")] private int _rewardGrantedIndex;
    [JsonProperty("ProgressLastValue")] private int _progressLastValue;
    [JsonProperty("TokensAmount")] private int _tokensAmount;
    [JsonProperty("ItemProfile")] private ItemProfile _itemProfile = new();
    [JsonProperty("ScoreProfile")] private ScoreProfile _scoreProfile = new();

    [JsonConstructor]
    private PlinkoRecord() : this(new PlinkoReference(""), 0, 0)
    {
    }

    public PlinkoReference Reference => _reference;

    public int Number => _number;

    public OfferRetention Retention => _retention;

    AssetReference IMiniGameRecord.EventReference => _reference;

    int IRunRecord.RetentionFlags => (int)_retention;

    // The conclusion does not count: a finished instance is kept from its completion.
    long IRunRecord.LastTimestamp => Math.Max(_activateTimestamp, _completeTimestamp);

    public ItemProfile ItemProfile => _itemProfile;

    public ScoreProfile ScoreProfile => _scoreProfile;

    public bool IsActivated => _activateTimestamp > 0;

    public long ActivateTimestamp { get => _activateTimestamp; set => Set(ref _activateTimestamp, value); }

    public long CompleteTimestamp { get => _completeTimestamp; set => Set(ref _completeTimestamp, value); }

    public long ConcludeTimestamp { get => _concludeTimestamp; set => Set(ref _concludeTimestamp, value); }

    public long DisplayTimestamp { get => _displayTimestamp; set => Set(ref _displayTimestamp, value); }

    /// <summary>When the start reminder is due; 0 while none is planned.</summary>
    public long StartNotificationTimestamp { get => _startNotificationTimestamp; set => Set(ref _startNotificationTimestamp, value); }

    public MiniGameStatus Status { get => _status; set => Set(ref _status, value); }

    public PlinkoData? Data { get => _data; set => Set(ref _data, value); }

    public bool Notify { get => _notify; set => Set(ref _notify, value); }

    public bool InfoWindowShow { get => _infoWindowShow; set => Set(ref _infoWindowShow, value); }

    /// <summary>A round has been played on the current loop's board.</summary>
    public bool IsFieldStarted { get => _isFieldStarted; set => Set(ref _isFieldStarted, value); }

    public int LoopIndex { get => _loopIndex; set => Set(ref _loopIndex, value); }

    /// <summary>How many thresholds of the loop have been paid.</summary>
    public int RewardGrantedIndex { get => _rewardGrantedIndex; set => Set(ref _rewardGrantedIndex, value); }

    /// <summary>The tokens that the bar last showed.</summary>
    public int ProgressLastValue { get => _progressLastValue; set => Set(ref _progressLastValue, value); }

    /// <summary>The tokens of the loop: every round's score added up.</summary>
    public int TokensAmount { get => _tokensAmount; set => Set(ref _tokensAmount, value); }

    public void StartLoop(int loopIndex)
    {
        (_loopIndex, _rewardGrantedIndex, _progressLastValue, _tokensAmount) = (loopIndex, 0, 0, 0);
        SetDirty();
    }
}
