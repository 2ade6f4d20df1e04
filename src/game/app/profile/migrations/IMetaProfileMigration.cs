namespace Core.Profiles;

/// <summary>Migrates the records of one meta variant, for exactly the version it is given.</summary>
internal interface IMetaProfileMigration
{
    void Migrate(Profile profile, Version version);
}
