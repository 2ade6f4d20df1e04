using Game.Offers;
using Game.Score;
using Newtonsoft.Json;

namespace Game.MiniGames.Plinko;

/// <summary>The saved state of one Plinko instance. Times are Unix seconds, 0 until they happen.</summary>
[JsonPolymorph]
internal sealed class PlinkoRecord(PlinkoReference reference, int number, OfferRetention retention)
    : MiniGameRecord<PlinkoReference, OfferRetention>(reference, number, retention)
{
    [JsonProperty("StartNotificationTimestamp")] private long _startNotificationTimestamp;
    [JsonProperty("Data"), JsonConverter(typeof(JsonConverterPolymorphic<PlinkoData>))] private PlinkoData? _data;
    [JsonProperty("IsFieldStarted")] private bool _isFieldStarted;
    [JsonProperty("LoopIndex")] private int _loopIndex;
    [JsonProperty("RewardGrantedIndex")] private int _rewardGrantedIndex;
    [JsonProperty("ProgressLastValue")] private int _progressLastValue;
    [JsonProperty("TokensAmount")] private int _tokensAmount;

    [JsonConstructor]
    private PlinkoRecord() : this(new PlinkoReference(""), 0, 0)
    {
    }

    // The conclusion does not count: a finished instance is kept from its completion.
    protected override long LastTimestamp => Math.Max(ActivateTimestamp, CompleteTimestamp);

    /// <summary>When the start reminder is due; 0 while none is planned.</summary>
    public long StartNotificationTimestamp { get => _startNotificationTimestamp; set => Set(ref _startNotificationTimestamp, value); }

    public PlinkoData? Data { get => _data; set => Set(ref _data, value); }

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
