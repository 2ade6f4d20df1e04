namespace Core.Profiles;

/// <summary>Keeps something of a profile outside the data folder, and gives it to the next new one.</summary>
internal interface IProfileBackupManager
{
    void Store(Profile profile);

    Task Restore(Profile profile);
}
