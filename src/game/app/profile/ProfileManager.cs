using Gemlace.Platform;
using Newtonsoft.Json;

namespace Core.Profiles;

/// <summary>Owns the profile, and saves it at the end of every frame in which it changed.</summary>
/// <param name="configChecker">Lazy, because the checker reads the profile in turn.</param>
internal sealed partial class ProfileManager(EventDispatcher dispatcher, Lazy<IConfigChecker> configChecker)
    : IProfileManager, ILateTickable
{
    // A file that can't be written this frame seldom can the next: after a failure the next try waits this long, or
    // for the next change.
    private const double RetrySeconds = 5;

    private Profile? _profile;
    private long _stamp;
    private volatile bool _dirty;
    private volatile bool _writeFailed;
    private double _retryAt;
    private bool _active;

    public bool IsLoaded => _profile is not null;

    public Profile Profile => _profile ?? throw new InvalidOperationException("The profile has not been loaded yet.");

    public string UserID => Profile.UserID;

    public string? SocialUserID
    {
        get => Profile.SocialUserID;
        set => Profile.SocialUserID = value;
    }

    public string UserSeed => Profile.UserSeed;

    public long SaveID => Profile.SaveID;

    public Version InstallVersion => Profile.InstallVersion;

    public Version CurrentVersion => Profile.CurrentVersion;

    public long Timestamp => Profile.Timestamp;

    public long Timespend => Profile.Timespend;

    public long Timelapse
    {
        get => Profile.Timelapse;
        set => Profile.Timelapse = value;
    }

    public bool IsInitial => Profile.Initial;

    public bool IsTolmundWasOpened => Profile.TolmundOpened;

    public IEnumerable<KeyValuePair<string, object?>> Parameters => Profile.Parameters.Concat(ConfigChecker.Parameters);

    public string DebugJson => Json.Serialize(Profile, Formatting.Indented);

    private IConfigChecker ConfigChecker => configChecker.Value;

    private ProfileWriter Writer => field ??= new ProfileWriter(failed: () => _writeFailed = true);

    /// <summary>Puts a profile in use, in place of any other.</summary>
    public void Initialize(Profile profile)
    {
        _profile = profile;
        _active = true;
        ProfileSettings.BeforeHold = WritePending;
        Log.Info($"[Profile] Initialize: {profile.UserID}");
    }

    public bool IsHybrid() => ConfigChecker.IsHybrid();

    public bool IsIncent2() => ConfigChecker.IsIncent2();

    public bool IsIncent3() => ConfigChecker.IsIncent3();

    public bool IsIncent4() => ConfigChecker.IsIncent4();

    public bool IsIncent() => IsIncent2() || IsIncent3() || IsIncent4();

    public bool IsAdroas() => ConfigChecker.IsAdroas();

    public bool IsAdroas3() => ConfigChecker.IsAdroas3();

    public bool IsPuzzlePlay() => ConfigChecker.IsPuzzlePlay();

    public TRecord Get<TRecord>() where TRecord : ProfileRecord, new() => Profile.Get<TRecord>();

    public void SetOpenedTolmund() => Profile.TolmundOpened = true;

    public void SetTimestampCheat(long timestamp)
    {
        // Accepted and ignored: segments and offers count on the real time of the install.
    }

    public void LateTick()
    {
        var now = Time.RealtimeSinceStartup;
        if (_writeFailed)
        {
            _writeFailed = false;
            _dirty = true;
            _retryAt = now + RetrySeconds;
        }

        if (ProfileRecord.Dirty || (_dirty && now >= _retryAt))
            Save();
    }

    public void Save() => Save(force: true);

    /// <param name="force">Without it the save waits for the end of the frame.</param>
    public void Save(bool force)
    {
        if (!IsLoaded || ProfileSettings.HoldsSaves)
            return;

        if (!force || Writer.IsWriting)
        {
            _dirty = true;
            return;
        }

        var now = (long)Time.Elapsed;
        Profile.Timespend += now - _stamp;
        _stamp = now;

        ProfileRecord.Reset();
        _dirty = false;
        if (_active)
            Writer.Start(Profile);
    }

    // Saving is about to be held back: what is pending now was done before, and is written at once.
    private void WritePending()
    {
        if (!IsLoaded || !_active || !(ProfileRecord.Dirty || _dirty))
            return;

        // A write under way holds an older copy, and the next could only start after it, by then too late.
        Writer.Join();
        Save();
    }

    public bool LockCheats()
    {
        var wasActive = _active;
        _active = false;

        // The caller is about to put another file in the profile's place.
        Writer.Join();
        return wasActive;
    }

    /// <summary>Stops saving and waits for the running write. False when saving had been stopped already.</summary>
    public async Task<bool> Deactivate()
    {
        if (!_active)
            return false;

        _active = false;
        if (Writer.IsWriting)
            await Wait.While(() => Writer.IsWriting);
        return true;
    }

    /// <summary>Stops saving and deletes all of the player's data.</summary>
    public void Cleanup()
    {
        if (!_active)
            Log.Warning("[ProfileManager] Awaiting to cleanup profile...");
        _active = false;

        // A write that ended afterwards would bring the deleted profile back.
        Writer.Join();
        Persistence.DeleteDirectoryContent("", path => Path.GetFileName(path) != IErrorReporter.Folder);
    }

    [EventHandler(ApplicationEventSignal.QUIT)]
    private void OnQuit()
    {
        // A running write holds an older copy, and no other can start beside it.
        Writer.Join();
        Save();
        Writer.Join();
    }
}
