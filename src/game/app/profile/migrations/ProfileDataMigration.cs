/*
 * Brings a loaded profile up to the version of the running build. Migrate walks the table of
 * steps, and Run applies each one, first through the injected meta migrations and then through a
 * repair of the stored JSON. MigrateVersion stamps the new version once all steps are done.
 */
using Newtonsoft.Json.Linq;

namespace Core.Profiles;

/// <summary>Runs, oldest first, every repair that is newer than the version that last saved the profile.</summary>
internal sealed class ProfileDataMigration(IReadOnlyList<IMetaProfileMigration> metaMigrations) : IProfileDataMigration
{
    /// <summary>
    /// Steps run in the order written here, as nothing sorts them; a new one belongs at the end
    /// with the highest version.
    /// </summary>
    private static readonly Step[] Migrations =
    [
        new(new Version(0, 3, 1), MigratesMeta: true),
        new(new Version(0, 4, 1), EventLocationRepairs.CountCompletedLocations),
        new(new Version(0, 6, 1), MigratesMeta: true),
        new(new Version(0, 6, 2), ItemRepairs.AcquireObtainedItems),
        new(new Version(0, 8, 2), EventLocationRepairs.MakeRewardsPermanent),
        new(new Version(0, 9, 0), LevelRepairs.ResetEmptySegmentAttempts, MigratesMeta: true),
        new(new Version(1, 0, 0), OfferRepairs.RemoveLegacyNoAdsOffers),
        new(new Version(1, 1, 0), EventLocationRepairs.AwardFirstEventLocationTrophy),
        new(new Version(1, 3, 1), OfferRepairs.RemoveUnboughtIncentOffers),
    ];

    public static Profile MigrateVersion(Profile profile, Version version)
    {
        // The version is only ever raised, so a profile saved by a newer build keeps its own.
        if (profile.CurrentVersion < version)
        {
            Log.Info($"[Profile] Data Migration: {profile.CurrentVersion} -> {version}");
            profile.CurrentVersion = version;
        }

        return profile;
    }

    public async Task<Profile> Migrate(Profile profile)
    {
        var stored = profile.CurrentVersion;
        Log.Info($"[Profile] Data Migration Started. Current version: {stored}");
        // The comparison is strict: a profile stored at 1.0.0 skips the 1.0.0 step and runs 1.1.0
        // and 1.3.1.
        foreach (var step in Migrations.Where(step => stored < step.Version))
        {
            Log.Info($"[Migration] Data Migration: {stored} -> {step.Version}");
            Run(step, profile);
            await Wait.NextFrame();
        }

        // Stamped last, so if a step throws, CurrentVersion has not been advanced here past steps
        // that never ran.
        MigrateVersion(profile, Version.Parse(Device.Version));
        Log.Info("[Profile] Data Migration Complete!");
        return profile;
    }

    private void Run(Step step, Profile profile)
    {
        // Meta migrations go before the repair, which matters for 0.9.0, the step that has both.
        if (step.MigratesMeta)
        {
            foreach (var migration in metaMigrations)
                migration.Migrate(profile, step.Version);
        }

        if (step.Repair is not null)
            profile.RewriteRecords(step.Repair);
    }

    /// <param name="Repair">Works on the stored form, so that it stays right however the record classes change.</param>
    private sealed record Step(Version Version, Action<JObject>? Repair = null, bool MigratesMeta = false);
}
