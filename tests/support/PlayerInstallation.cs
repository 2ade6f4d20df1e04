using Core.Tolmund;

namespace Gemlace.Testing;

/// <summary>
/// One installation, launched again on a fresh profile: its player id and the key that speaks for that id live outside
/// the profile, as an installation's preferences do.
/// </summary>
internal static class PlayerInstallation
{
    public static Player InstalledAs(this Player player, string userId) => player.BeforeLaunch(_ =>
    {
        Preferences.SetString(Profile.ID_KEY, userId);
        Preferences.SetString(PlayerKey.PreferenceOf(userId), Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(userId))));
    });
}
