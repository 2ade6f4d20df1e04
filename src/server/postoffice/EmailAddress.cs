using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Gemlace.Server;

/// <summary>Whether a text has the form of an e-mail address: the same test the game makes before it sends one.</summary>
public static partial class EmailAddress
{
    private static readonly IdnMapping Idn = new();

    public static bool IsValid(string? email) => Normalized(email) is not null;

    /// <summary>
    /// The address as the test reads it, null when it fails: trimmed, the local part composed (NFC) and the domain in
    /// its lower-case ASCII form (IDNA), so that one mailbox written in several ways comes out the same.
    /// </summary>
    public static string? Normalized(string? email)
    {
        if (string.IsNullOrWhiteSpace(email))
            return null;

        var text = email.Trim();
        var at = text.LastIndexOf('@');
        if (text.Length > 254 || at <= 0 || at == text.Length - 1)
            return null;

        var local = text[..at].Normalize(NormalizationForm.FormC);
        if (local.Length > 64 || local.StartsWith('.') || local.EndsWith('.') || local.Contains("..", StringComparison.Ordinal) || !Local().IsMatch(local))
            return null;

        string domain;
        try
        {
            domain = Idn.GetAscii(text[(at + 1)..]).ToLowerInvariant();
        }
        catch (ArgumentException)
        {
            return null;
        }

        var valid = domain.Length is > 0 and <= 253 && Domain().IsMatch(domain)
            && domain.Split('.').All(label => label.Length is >= 1 and <= 63 && !label.StartsWith('-') && !label.EndsWith('-'));
        return valid ? $"{local}@{domain}" : null;
    }

    [GeneratedRegex(@"^[\p{L}0-9._%+\-]+$", RegexOptions.CultureInvariant)]
    private static partial Regex Local();

    [GeneratedRegex(@"^[a-z0-9\-\.]+\.[a-z]{2,}$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Domain();
}
