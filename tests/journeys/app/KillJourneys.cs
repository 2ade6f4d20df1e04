/*
 * Ends the game at two awkward moments, before its start is complete and with a half-written save
 * on disk, and checks what the next launch reports or restores.
 */
using Gemlace.Platform;
using Game;

namespace Gemlace.Journeys.App;

public sealed class KillJourneys
{
    /// <summary>
    /// Looked up anew at each use, so it reads the reporter registered after the latest relaunch.
    /// </summary>
    private static IEnumerable<ErrorEvent> IncompleteStarts =>
        PlatformServices.Get<ErrorReporterStandIn>().Sent.OfType<ErrorEvent>().Where(report => report.Message == "startup_incomplete");

    [Fact]
    public void AKillDuringTheStartIsReportedByTheNextLaunchOnly()
    {
        // Without awaiting the start, the kill can land while the profile loads.
        using var game = Journey.Launch(awaitStart: false);
        game.Until(() => game.Log.Contains("[Profile] Initialize"), "the profile to load");

        game.KillAndRelaunch();
        Assert.Equal("unknown_termination", Assert.Single(IncompleteStarts).Tags["startup.reason"]);

        game.Relaunch();
        Assert.Empty(IncompleteStarts);
    }

    [Fact]
    public void AKillInTheMiddleOfASaveLeavesTheLastProfile()
    {
        using var game = Journey.Launch();
        var seed = game.Get<IProfileManager>().UserSeed;
        game.Get<IProfileManager>().Get<StorageProfile>().Set("mark", 1);
        game.Step(3);
        // Cut-off JSON beside the real file: seed and mark must survive it.
        File.WriteAllText(Path.Combine(Persistence.PATH, Profile.FILE_NAME + ".tmp"), "{ \"UserSeed\": \"cut o");

        game.KillAndRelaunch();
        Assert.Equal(seed, game.Get<IProfileManager>().UserSeed);
        Assert.Equal(1, game.Get<IProfileManager>().Get<StorageProfile>().GetInt("mark"));
    }
}
