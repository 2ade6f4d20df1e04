/*
 * Holds the addresses that GDPRManager opens for privacy and legal.
 */
namespace Core.Consent;

internal sealed class ConsentSettings : DataAsset
{
    public required string PrivacyUrl { get; init; }

    public required string LegalUrl { get; init; }
}
