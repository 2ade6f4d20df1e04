/*
 * Wraps string.IsNullOrEmpty so that null analysis follows the result; blanks count as content.
 */
using System.Diagnostics.CodeAnalysis;

namespace Core;

public static class StringExtensions
{
    public static bool NullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static bool NotNullOrEmpty([NotNullWhen(true)] this string? text) => !string.IsNullOrEmpty(text);
}
