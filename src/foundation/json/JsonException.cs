/*
 * The converters throw this when JSON does not have the shape they need. Given a reader, it takes
 * the path and, where the reader tracks lines, the position, and puts both into the message and
 * into the base exception's properties.
 */
using Newtonsoft.Json;

namespace Core;

/// <summary>The error of the game's own converters. To catch every JSON error, catch the library's exception of this name.</summary>
public sealed class JsonException : JsonSerializationException
{
    public JsonException(string message) : base(message)
    {
    }

    public JsonException(string message, Exception cause) : base(message, cause)
    {
    }

    public JsonException(string message, JsonReader reader, Exception? cause = null)
        : this(message, reader.Path, reader as IJsonLineInfo, cause)
    {
    }

    private JsonException(string message, string path, IJsonLineInfo? info, Exception? cause)
        : base(FormatMessage(info, path, message), path, GetLineNumber(info), GetLinePosition(info), cause)
    {
    }

    /// <summary>
    /// Gives 0 for a reader that knows no lines, such as one walking a tree.
    /// </summary>
    public static int GetLineNumber(IJsonLineInfo? info) => info?.HasLineInfo() == true ? info.LineNumber : 0;

    public static int GetLinePosition(IJsonLineInfo? info) => info?.HasLineInfo() == true ? info.LinePosition : 0;

    public static string FormatMessage(IJsonLineInfo? lineInfo, string path, string message)
    {
        if (!message.EndsWith(System.Environment.NewLine, StringComparison.Ordinal))
        {
            message = message.Trim();
            message += message.EndsWith('.') ? " " : ". ";
        }

        var place = lineInfo?.HasLineInfo() == true
            ? FormattableString.Invariant($", line {lineInfo.LineNumber}, position {lineInfo.LinePosition}")
            : "";
        return $"{message}Path '{path}'{place}.";
    }
}
