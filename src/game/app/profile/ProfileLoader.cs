using System.Runtime.ExceptionServices;

namespace Core.Profiles;

/// <summary>Reads or creates the profile at the start, migrates it, and hands it to the manager.</summary>
[Setup(Grant = [SetupID.Profile])]
internal sealed class ProfileLoader(
    EventDispatcher dispatcher,
    ProfileManager profileManager,
    IReadOnlyList<IProfileInitializer> initializers,
    IProfileJsonMigration? jsonMigration = null,
    IProfileDataMigration? dataMigration = null,
    IDiagnostics? diagnostics = null,
    IProfileBackupManager? backupManager = null) : ISetupable
{
    /// <summary>How the name of a profile that could not be loaded begins.</summary>
    public const string SetAsidePrefix = "Profile" + Persistence.UnreadableMark;

    private bool _restarting;

    // The file is read, and its records made, on a worker from the moment the loader is made, while the rest of the
    // run's services are still being built; the first setup takes what it found if the file still says the same.
    private Task<EarlyReading>? _early = Background.Run(ReadEarly);

    public int TotalProgress => 0;

    public async Task<bool> Setup()
    {
        // After a restart the profile in memory is newer than its file.
        var keepsProfile = _restarting && profileManager.IsLoaded;
        _restarting = false;
        if (!keepsProfile)
        {
            await Load();
            TimeMachine.Timelapse = profileManager.Timelapse;
            await Wait.NextFrame();
        }

        CompleteSetup();
        return true;
    }

    public async Task<Profile> Create(string userID)
    {
        var profile = new Profile(userID) { Initial = true };
        if (backupManager is not null)
            await backupManager.Restore(profile);

        // First, because the initializers reach their records through the manager.
        profileManager.Initialize(profile);
        foreach (var initializer in initializers)
            initializer.Initialize();
        return profile;
    }

    public void CompleteSetup()
    {
        TimeMachine.Timelapse = profileManager.Timelapse;
        profileManager.Save(force: false);
        diagnostics?.SetTags(new Dictionary<string, string>
        {
            ["Game.UserID"] = profileManager.UserID,
            ["Game.UserSeed"] = profileManager.UserSeed,
            ["Game.InstallVersion"] = profileManager.InstallVersion.ToString(),
        });
        dispatcher.Dispatch(new SignalEvent(ProfileEventSignal.LOADED));
    }

    [EventHandler(ApplicationEventSignal.RESTART)]
    public void Restart() => _restarting = true;

    /// <summary>The new profile is about to overwrite the file, and a later version or the support desk may yet rescue it.</summary>
    private static void SetFileAside()
    {
        if (Persistence.SetAside(Profile.FILE_NAME) is { } target)
            Log.Warning($"[Profile] The old profile is kept as {target}");
    }

    private async Task Load()
    {
        var early = await TakeEarlyReading();
        var text = early is null ? await Persistence.LoadAsync(Profile.FILE_NAME) : early.Text;
        if (text is null)
            SetFileAside();
        else if (string.IsNullOrWhiteSpace(text) && Persistence.Exists(Profile.FILE_NAME))
        {
            Log.Warning($"[Profile] {Profile.FILE_NAME} is empty");
            SetFileAside();
        }

        var userID = Preferences.GetString(Profile.ID_KEY, Device.UserID);
        var install = string.IsNullOrWhiteSpace(text);
        StartupAPI.SetInstall(install);
        if (install)
        {
            Log.Info("[Profile] try load from backup");
            await Begin(userID);
            return;
        }

        try
        {
            var profile = await Read(text!, early);
            profile.Initial = install;
            profileManager.Initialize(profile);
        }
        catch (Exception exception)
        {
            // The content stays out of the log: it is the player's, and may be megabytes long.
            var size = Persistence.Length(Profile.FILE_NAME) is { } length ? $"{length} bytes" : "no file";
            Log.Exception(new InvalidDataException($"[Profile] {userID}: {Profile.FILE_NAME} ({size}) can't be read: {exception.Message}", exception));
            SetFileAside();
            await Create(userID);
        }
    }

    /// <summary>
    /// A new profile is already in the form this version writes, so it goes to the manager as made, without a trip
    /// through the text: only what a backup brought back may need the repairs.
    /// </summary>
    private async Task Begin(string userID)
    {
        var profile = await Create(userID);
        if (dataMigration is not null)
            profile = await dataMigration.Migrate(profile);
        profileManager.Initialize(profile);
    }

    /// <summary>
    /// Takes a frame for each step, so that the loading screen keeps moving. The records are read on a worker: a player's
    /// long profile would otherwise hold up the frame's thread in the middle of the start. They touch nothing else while
    /// they are read.
    /// </summary>
    private async Task<Profile> Read(string text, EarlyReading? early)
    {
        if (jsonMigration is not null)
            text = await jsonMigration.Migrate(text);
        await Wait.NextFrame();

        // What was read early is of the same text only when the migration left it as it was.
        var (read, leftOut) = early is not null && string.Equals(early.Text, text, StringComparison.Ordinal)
            ? early.Records()
            : await Background.Run(() => Records(text));
        var profile = read ?? throw new InvalidDataException("The file holds no profile.");
        // Those records start afresh, and the next save would overwrite the only copy of them.
        if (leftOut.Count > 0)
            SetFileAside();

        if (dataMigration is not null)
            profile = await dataMigration.Migrate(profile);
        await Wait.NextFrame();
        return profile;
    }

    private static (Profile? Profile, List<string> LeftOut) Records(string text)
    {
        // A cloud restore or a developer's snapshot writes this file from what a server sent, so it may name only the
        // classes registered for reading.
        List<string> leftOut = [];
        using (RecordReading.Watch(leftOut))
            return (Json.DeserializeFromNetwork<Profile>(text), leftOut);
    }

    private static EarlyReading ReadEarly()
    {
        var text = Persistence.Load(Profile.FILE_NAME);
        if (string.IsNullOrWhiteSpace(text))
            return new EarlyReading(text, null);

        try
        {
            return new EarlyReading(text, Records(text));
        }
        catch (Exception exception)
        {
            return new EarlyReading(text, null, ExceptionDispatchInfo.Capture(exception));
        }
    }

    /// <summary>
    /// The early reading, once, if the file still says what it read; otherwise null. Reading the text again costs
    /// little beside making the records from it.
    /// </summary>
    private async Task<EarlyReading?> TakeEarlyReading()
    {
        if (_early is not { } early)
            return null;

        _early = null;
        EarlyReading reading;
        try
        {
            reading = await early;
        }
        catch (Exception exception)
        {
            Log.Warning($"[Profile] The early reading failed, so the file is read again: {exception.Message}");
            return null;
        }

        return string.Equals(Persistence.Load(Profile.FILE_NAME), reading.Text, StringComparison.Ordinal) ? reading : null;
    }

    /// <summary>The file as it was read early, with the records made from it or what failed as they were made.</summary>
    private sealed record EarlyReading(string? Text, (Profile?, List<string>)? Read, ExceptionDispatchInfo? Failure = null)
    {
        public (Profile? Profile, List<string> LeftOut) Records()
        {
            Failure?.Throw();
            return Read ?? throw new InvalidDataException("The file holds no profile.");
        }
    }
}
