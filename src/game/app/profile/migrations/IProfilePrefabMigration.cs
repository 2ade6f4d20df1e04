namespace Core.Profiles;

/// <summary>Adapts a profile that the cloud save sends as a template.</summary>
internal interface IProfilePrefabMigration
{
    Task<Profile> Migrate(Profile profile);
}
