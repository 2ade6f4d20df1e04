namespace Core.Profiles;

internal static class ProfileEventSignal
{
    /// <summary>The profile is ready: once at the start, and again after every restart.</summary>
    public const string LOADED = "ProfileEventSignal.LOADED";
}
