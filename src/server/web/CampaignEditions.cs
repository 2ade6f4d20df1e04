using System.Security.Cryptography;

namespace Gemlace.Server;

/// <summary>
/// Counts how often each campaign has been packed anew. The game keeps a catalogue for as long as the campaign's version
/// stays the same, so the count is added to the version, and an edit reaches data folders that have the old content.
/// </summary>
internal sealed class CampaignEditions(Database database, CdnService cdn)
{
    private readonly Documents<Edition> _editions = database.Collection<Edition>("editions");

    /// <summary>0 for the catalogue that this server saw first.</summary>
    public int CountChanges(string catalogPath)
    {
        var edition = _editions.Find(catalogPath);
        if (cdn.Find(catalogPath) is not { } file)
            return edition?.Changes ?? 0;

        var hash = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)));
        if (edition?.Hash != hash)
            _editions.Put(catalogPath, edition = new Edition(hash, edition?.Changes + 1 ?? 0));
        return edition.Changes;
    }

    private sealed record Edition(string Hash, int Changes);
}
