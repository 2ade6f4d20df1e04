namespace Gemlace.Server;

/// <summary>
/// Names and ids that a person types: never empty, never longer than a limit, and free of control characters, which no
/// keyboard gives and which could make two different names one where they are joined.
/// </summary>
public static class PlainText
{
    /// <summary>The text itself, or a 400 that names the field.</summary>
    public static string Check(string? text, string name, int longest) =>
        text is not { Length: > 0 } ? throw new BadHttpRequestException($"\"{name}\" is missing.")
        : text.Length > longest ? throw new BadHttpRequestException($"\"{name}\" is longer than {longest} characters.")
        : text.Any(char.IsControl) ? throw new BadHttpRequestException($"\"{name}\" holds a control character.")
        : text;
}
