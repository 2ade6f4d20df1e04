namespace Core.Profiles;

/// <summary>The way to the saved records, from <see cref="ProfileEventSignal.LOADED"/> on.</summary>
internal interface IProfileManager
{
    string UserID { get; }

    string? SocialUserID { get; set; }

    string UserSeed { get; }

    long SaveID { get; }

    Version InstallVersion { get; }

    Version CurrentVersion { get; }

    /// <summary>When the profile was created, in Unix seconds.</summary>
    long Timestamp { get; }

    /// <summary>Seconds of play, as of the last save.</summary>
    long Timespend { get; }

    long Timelapse { get; set; }

    /// <summary>Whether the profile was created during this run.</summary>
    bool IsInitial { get; }

    IEnumerable<KeyValuePair<string, object?>> Parameters { get; }

    string DebugJson { get; }

    bool IsHybrid();

    bool IsIncent2();

    bool IsIncent3();

    bool IsIncent4();

    bool IsIncent();

    bool IsAdroas();

    bool IsAdroas3();

    bool IsPuzzlePlay();

    /// <summary>Creates a missing record. Don't keep it across a restart: a cloud restore replaces the whole profile.</summary>
    TRecord Get<TRecord>() where TRecord : ProfileRecord, new();

    /// <summary>Saves now rather than at the end of the frame.</summary>
    void Save();

    /// <summary>Stops all further writing. False when it had been stopped already.</summary>
    bool LockCheats();

    /// <summary>Has no effect: the creation time of a profile is never rewritten.</summary>
    void SetTimestampCheat(long timestamp);

    void SetOpenedTolmund();
}
