using System.Text.RegularExpressions;

namespace Game.EmailCollection;

/// <summary>What an address field lets the player type: letters, digits and the signs of an address, at most 255 of them.</summary>
internal static partial class EmailValidator
{
    public const int CharacterLimit = 255;

    public static Regex REGEX => Pattern();

    public static bool Accepts(char character) => Pattern().IsMatch(character.ToString());

    /// <summary>Sets a field up to take addresses.</summary>
    public static TextField AcceptsEmail(this TextField field)
    {
        field.Accepts = Accepts;
        field.CharacterLimit = CharacterLimit;
        return field;
    }

    [GeneratedRegex(@"^[\p{L}0-9._%+\-@]*$", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
