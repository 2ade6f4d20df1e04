namespace Gemlace.Platform;

/// <summary>
/// The player's words for what the stand-ins put on screen. A real store or ad network speaks the phone's language;
/// these speak the game's, so the game lends them its text lookup once its tables are in. Until then a key stands as
/// it is.
/// </summary>
public static class StandInTexts
{
    private static readonly RunLocal<Func<string, object?[], string>?> Lookup = new();
    private static readonly RunLocal<CompletionSource> Lent = new(() => new CompletionSource());

    /// <summary>Done once the game has lent its lookup. A sheet that may open while the game starts waits for it.</summary>
    public static Task Ready => Lent.Value.NewWaiter();

    public static void Use(Func<string, object?[], string> lookup)
    {
        Lookup.Value = lookup;
        Lent.Value.TrySetResult();
    }

    public static string Get(string key, params object?[] parameters) => Lookup.Value?.Invoke(key, parameters) ?? key;
}
