using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Profiles;

/// <summary>All of the player's saved state: a few fields of identity, and at most one record of each class.</summary>
internal sealed class Profile : ProfileRecord, IProfileParameterProvider
{
    public const string FILE_NAME = "Profile.json";

    /// <summary>The preference that may hold a user ID to use in place of the device's.</summary>
    public const string ID_KEY = "System.Profile.ID";

    [JsonProperty("UserSeed")] private string? _userSeed;
    [JsonProperty("UserID")] private string? _userID;
    [JsonProperty("SocialUserID")] private string? _socialUserID;
    [JsonProperty("SaveID")] private long _saveID;

    [JsonProperty("InstallVersion"), JsonConverter(typeof(JsonConverterVersion))]
    private Version? _installVersion;

    [JsonProperty("CurrentVersion"), JsonConverter(typeof(JsonConverterVersion))]
    private Version? _currentVersion;

    [JsonProperty("Timestamp")] private long _timestamp;
    [JsonProperty("Timespend")] private long _timespend;
    [JsonProperty("Timelapse")] private long _timelapse;
    [JsonProperty("TolmundOpened")] private bool _tolmundOpened;

    [JsonProperty("Records", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(RecordMapConverter))]
    private Dictionary<string, ProfileRecord> _records = [];

    public Profile(string id) : this(id, TimeMachine.NowUnixSeconds())
    {
    }

    public Profile(string id, long timestamp)
    {
        _userSeed = NewSeed();
        _userID = id;
        _installVersion = _currentVersion = Version.Parse(Device.Version);
        _timestamp = timestamp;
    }

    [JsonConstructor]
    private Profile()
    {
    }

    /// <summary>Whether the profile was created during this run.</summary>
    public bool Initial { get; set; }

    public string UserSeed
    {
        get => _userSeed ??= NewSeed();
        set => Set(ref _userSeed, value);
    }

    public string UserID
    {
        get
        {
            if (string.IsNullOrWhiteSpace(_userID))
            {
                _userID = Device.UserID;
                Log.Error("[Profile] User ID is EMPTY");
            }

            return _userID;
        }
        set => Set(ref _userID, value);
    }

    public string? SocialUserID
    {
        get => _socialUserID;
        set => Set(ref _socialUserID, value);
    }

    /// <summary>Under which number the cloud save knows this profile.</summary>
    public long SaveID
    {
        get => _saveID;
        set => Set(ref _saveID, value);
    }

    /// <summary>0.0 when the file names none, which is older than any release.</summary>
    public Version InstallVersion
    {
        get => _installVersion ?? new Version();
        set => Set(ref _installVersion, value);
    }

    /// <summary>The newest version of the game that has loaded the profile.</summary>
    public Version CurrentVersion
    {
        get => _currentVersion ?? new Version();
        set => Set(ref _currentVersion, value);
    }

    /// <summary>When the profile was created, in Unix seconds.</summary>
    public long Timestamp => _timestamp;

    /// <summary>Seconds of play.</summary>
    public long Timespend
    {
        get => _timespend;
        set => Set(ref _timespend, value);
    }

    /// <summary>The developer's clock offset in seconds.</summary>
    public long Timelapse
    {
        get => _timelapse;
        set => Set(ref _timelapse, value);
    }

    public bool TolmundOpened
    {
        get => _tolmundOpened;
        set => Set(ref _tolmundOpened, value);
    }

    public IEnumerable<KeyValuePair<string, object?>> Parameters => OwnParameters().Concat(RecordParameters());

    public void SetTimestamp(long timestamp) => _timestamp = timestamp;

    /// <summary>The record of a class; a missing one is created.</summary>
    public T Get<T>() where T : ProfileRecord, new()
    {
        var key = KeyOf(typeof(T));
        if (_records.GetValueOrDefault(key) is not T record)
            _records[key] = record = new T();
        return record;
    }

    public void Add(ProfileRecord record)
    {
        _records[KeyOf(record.GetType())] = record;
        SetDirty();
    }

    public bool Remove(ProfileRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var key = KeyOf(record.GetType());
        if (!ReferenceEquals(_records.GetValueOrDefault(key), record))
            return false;

        _records.Remove(key);
        SetDirty();
        return true;
    }

    public IEnumerable<T> Find<T>() => _records.Values.OfType<T>();

    /// <summary>A deep copy in the stored form, which any thread may use.</summary>
    public JObject ToTree() => JObject.FromObject(this, JsonSerializer.Create(Json.SETTINGS));

    /// <summary>Lets a migration edit the records in their stored form, and builds them anew from the result.</summary>
    public void RewriteRecords(Action<JObject> edit)
    {
        var tree = ToTree();
        edit((JObject)tree["Records"]!);
        _records = Json.Deserialize<Profile>(tree.ToString(Formatting.None))!._records;
    }

    private static string KeyOf(Type type) =>
        JsonPolymorphBuilder.GetTarget(type)
        ?? throw new InvalidOperationException($"{type.Name} cannot be stored: it lacks [JsonPolymorph].");

    private static string NewSeed() => Rng.Source.NextSignedInt64().ToString(CultureInfo.InvariantCulture);

    private IEnumerable<KeyValuePair<string, object?>> OwnParameters()
    {
        var now = TimeMachine.NowUnixSeconds();
        yield return new("user_id", UserID);
        yield return new("platform", Device.Platform);
        yield return new("device_os", Device.OperatingSystem);
        yield return new("device_model", Device.Model);
        yield return new("device_name", Device.Name);
        yield return new("install_version", InstallVersion.ToString());
        yield return new("current_version", CurrentVersion.ToString());
        yield return new("install_timestamp", Timestamp);
        yield return new("install_real_time", now - Timestamp);
        yield return new("install_game_time", Timespend);
    }

    /// <summary>Lists of strings that share a name are united, and come last.</summary>
    private IEnumerable<KeyValuePair<string, object?>> RecordParameters()
    {
        var lists = new List<(string Name, IEnumerable<string> Items)>();
        foreach (var (name, value) in Find<IProfileParameterProvider>().ToList().SelectMany(provider => provider.Parameters))
        {
            if (string.IsNullOrWhiteSpace(name) || value is null)
                continue;

            if (value is IEnumerable<string> items)
                lists.Add((name, items));
            else
                yield return new(name, value);
        }

        foreach (var group in lists.GroupBy(list => list.Name))
            yield return new(group.Key, group.SelectMany(list => list.Items).Distinct().ToArray());
    }
}
