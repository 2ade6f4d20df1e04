/*
 * Turns the base64 data of a server's answer into the Profile that the manager offers in a
 * Synchro. Parse decodes the JSON and migrates it, then lets the document's version decide between
 * ReadWhole, which deserializes everything and runs the data migration, and ReadSummary, which
 * picks out a few fields. On both paths a save id given by the server wins over the document's
 * own. The prefab migration, if bound and asked for, runs last on the finished profile.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Tolmund;

/// <summary>Reads a server profile whole if this version can run it, and otherwise only what the choice window shows.</summary>
internal sealed class TolmundParser(
    ProfileManager profileManager,
    ItemConfig itemConfig,
    IProfileJsonMigration? jsonMigration = null,
    IProfileDataMigration? dataMigration = null,
    IProfilePrefabMigration? prefabMigration = null) : ITolmundParser
{
    public async Task<Profile> Parse(long? saveID, string data, bool isPrefab)
    {
        var document = ProfileDocument.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(data)));
        // This runs before the version is read, so a version changed by the migration is the one
        // compared below. A null result keeps the document as it was.
        if (jsonMigration is not null)
            document = await jsonMigration.Migrate(document) ?? document;
        await Wait.NextFrame();

        // Versions compare part by part as numbers: on a 2.9.0 device, a 2.9.0 or 2.8.5 profile is
        // read whole, and a 2.10.0 one only as a summary. A document without a version also gets
        // the summary.
        var version = Text(document, "CurrentVersion") is { } text ? Version.Parse(text) : null;
        var profile = version is not null && version <= Version.Parse(Device.Version)
            ? await ReadWhole(document, saveID)
            : ReadSummary(document, saveID, version);
        return isPrefab && prefabMigration is not null ? await prefabMigration.Migrate(profile) : profile;
    }

    private static string? Text(JObject document, string key) => (string?)document.GetValue(key, StringComparison.OrdinalIgnoreCase);

    private async Task<Profile> ReadWhole(JObject document, long? saveID)
    {
        var profile = Json.DeserializeFromNetwork<Profile>(document.ToString(Formatting.None))!;
        await Wait.NextFrame();

        // The migration is optional in the constructor, since a summary does without it, but a
        // whole profile can't be read unless one is bound.
        profile = await (dataMigration ?? throw new InvalidOperationException("No data migration is bound.")).Migrate(profile);
        profile.SaveID = saveID ?? profile.SaveID;
        return profile;
    }

    private Profile ReadSummary(JObject document, long? saveID, Version? version)
    {
        var timestamp = Text(document, "Timestamp") ?? throw new FormatException("The profile has no timestamp.");
        // The addition binds tighter than ??, so without a server id a document's SaveID of 41
        // gives 42, and a missing one stays null and falls through to the device's id. The
        // timestamp may have a fraction, which the cast drops. A missing version becomes 0.0.
        var profile = new Profile(Text(document, "UserID") ?? "", (long)double.Parse(timestamp, CultureInfo.InvariantCulture))
        {
            SaveID = saveID ?? (int?)document["SaveID"] + 1L ?? profileManager.SaveID,
            CurrentVersion = version ?? new Version(),
        };

        // The currency is one figure on the card, so a failure here is logged and the rest of the
        // summary is still returned.
        try
        {
            CopyHardCurrency(document, profile);
        }
        catch (Exception exception)
        {
            Log.Error($"[Tolmund] Unable to parse profile from {version}!");
            Log.Exception(exception);
        }

        return profile;
    }

    private void CopyHardCurrency(JObject document, Profile profile)
    {
        if (document["Records"]?[nameof(ItemProfile)]?["Consumables"] is not { } consumables)
            return;

        var records = Json.DeserializeFromNetwork<List<ConsumableRecord>>(consumables.ToString(Formatting.None));
        if (records?.Find(record => record.Reference == itemConfig.Hard) is { } hard)
            profile.Get<ItemProfile>().Create(typeof(ConsumablePack), itemConfig.Hard)!.Apply(hard.ToPack());
    }
}
