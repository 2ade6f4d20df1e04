namespace Core.Startup;

/// <summary>What must be ready before the first real state is entered.</summary>
internal static class RequiredSetup
{
    public static readonly IReadOnlyList<SetupID> ID_LIST =
        [SetupID.Localization, SetupID.Profile, SetupID.GDPR, SetupID.Manifest, SetupID.Leaderboard, SetupID.SagaLevelsProvider];
}
