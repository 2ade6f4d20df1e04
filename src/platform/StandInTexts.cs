namespace Gemlace.Platform;

/// <summary>
/// The player's words for what the stand-ins put on screen. A real store or ad network speaks the phone's language;
/// these speak the game's, so the game lends them its text lookup once its tables are in. Until then a key stands as
/// it is.
/// </summary>
public static class StandInTexts
{
    private static readonly RunLocal<Func<string, object?[], string>?> Lookup = new();

    public static void Use(Func<string, object?[], string> lookup) => Lookup.Value = lookup;

    public static string Get(string key, params object?[] parameters) => Lookup.Value?.Invoke(key, parameters) ?? key;
}
