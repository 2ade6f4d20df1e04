namespace Core.Profiles;

/// <summary>Brings the records of an old profile up to date.</summary>
internal interface IProfileDataMigration
{
    Task<Profile> Migrate(Profile profile);
}
