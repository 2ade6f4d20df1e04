namespace Core.Profiles;

internal static class ProfileAudience
{
    /// <summary>Neither an incent nor a puzzle-play install: the players who get the whole meta game.</summary>
    public static bool IsOrdinaryAudience(this IProfileManager profile) => !profile.IsIncent() && !profile.IsPuzzlePlay();
}
