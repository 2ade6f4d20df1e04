using Newtonsoft.Json;

namespace Game.ExportedContent;

/// <summary>The saved state of one campaign. Times are Unix seconds, and 0 for what has not happened.</summary>
internal abstract class ContentRecord(string id) : ProfileRecord
{
    [JsonProperty("ID")] private string _id = id;
    [JsonProperty("ActivatedTimestamp")] private long _activatedTimestamp;
    [JsonProperty("CompletedTimestamp")] private long _completedTimestamp;
    [JsonProperty("TruncatedTimestamp")] private long _truncatedTimestamp;
    [JsonProperty("Status"), JsonConverter(typeof(JsonConverterStringEnum))] private ContentStatus _status;
    [JsonProperty("Downloaded")] private bool _downloaded;

    public string ID => _id;

    public long ActivatedTimestamp
    {
        get => _activatedTimestamp;
        private set => Set(ref _activatedTimestamp, value);
    }

    public long CompletedTimestamp
    {
        get => _completedTimestamp;
        set => Set(ref _completedTimestamp, value);
    }

    public long TruncatedTimestamp
    {
        get => _truncatedTimestamp;
        set => Set(ref _truncatedTimestamp, value);
    }

    public ContentStatus Status
    {
        get => _status;
        set => Set(ref _status, value);
    }

    /// <summary>The campaign's configuration has been loaded at least once.</summary>
    public bool Downloaded
    {
        get => _downloaded;
        set => Set(ref _downloaded, value);
    }

    public bool IsActivated => _activatedTimestamp > 0;

    public bool IsCompleted => _completedTimestamp > 0;

    public bool IsTruncated => _truncatedTimestamp > 0;

    public virtual void Activate(ContentStatus status)
    {
        Status = status;
        ActivatedTimestamp = TimeMachine.NowUnixSeconds();
    }

    public virtual void Complete(ContentStatus status)
    {
        Status = status;
        CompletedTimestamp = TimeMachine.NowUnixSeconds();
    }

    /// <summary>An override drops the play state of a completed campaign, which only has to be remembered as completed.</summary>
    public virtual void Truncate() => TruncatedTimestamp = TimeMachine.NowUnixSeconds();
}
