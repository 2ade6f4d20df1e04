namespace Core.Localization;

/// <summary>The language to play in: the player's choice, else the device's.</summary>
internal static class Language
{
    public const string KEY = "System.Language.Default";

    public static Locale Get() => Parse(Preferences.GetString(KEY)) ?? GetSystemLanguage();

    public static void Set(Locale locale) => Preferences.SetString(KEY, locale.ToString());

    public static void Unset() => Preferences.DeleteKey(KEY);

    /// <summary>The members of <see cref="Locale"/> are named by the system's two-letter codes.</summary>
    public static Locale GetSystemLanguage() => Parse(Device.Language.ToUpperInvariant()) ?? Locale.EN;

    private static Locale? Parse(string name) => Enum.IsDefined(typeof(Locale), name) ? Enum.Parse<Locale>(name) : null;
}
