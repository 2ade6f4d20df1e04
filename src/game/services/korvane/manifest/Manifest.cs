using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Korvane;

/// <summary>What the server has for this player. A null section was not sent, which is not the same as an empty one.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class Manifest
{
    // A parameter that looks like a date must reach its reader as it was written.
    private static readonly JsonSerializerSettings Reading = new(Json.NETWORK) { DateParseHandling = DateParseHandling.None };

    /// <summary>Timed events.</summary>
    [JsonProperty("campaigns")]
    public List<Campaign>? LoadableCampaigns { get; private set; }

    /// <summary>Long-running features.</summary>
    [JsonProperty("extendedCampaigns")]
    public List<Campaign>? ExtendedCampaigns { get; private set; }

    [JsonProperty("abtests")]
    public List<ABTest>? ABTests { get; private set; }

    [JsonProperty("parameters")]
    public OrderedDictionary<string, JToken>? Parameters { get; private set; }

    /// <summary>In order of preference.</summary>
    [JsonProperty("cdnList")]
    public List<string>? CDNList { get; private set; }

    /// <summary>Null for no text, and for one that cannot be read, which is logged.</summary>
    /// <param name="file">The saved copy that the text was read from, if it was: a damaged one is named in the log.</param>
    public static Manifest? Parse(string? text, string? file = null)
    {
        if (string.IsNullOrEmpty(text))
        {
            if (text is not null && file is not null)
                Log.Warning($"[Korvane] {file} is empty; the next download replaces it");
            return null;
        }

        try
        {
            var manifest = JsonConvert.DeserializeObject<Manifest>(text, Reading);
            manifest?.DropUnusableEntries();
            return manifest;
        }
        catch (Exception exception)
        {
            if (file is null)
                Log.Exception(exception);
            else
                Log.Warning($"[Korvane] {file} could not be read; the next download replaces it: {exception.Message}");
            return null;
        }
    }

    /// <summary>As <see cref="Parse"/>, but null for any text it cannot read, with nothing logged: for a worker's reading ahead.</summary>
    public static Manifest? ParseQuietly(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;

        try
        {
            var manifest = JsonConvert.DeserializeObject<Manifest>(text, Reading);
            manifest?.DropUnusableEntries();
            return manifest;
        }
        catch (Exception)
        {
            return null;
        }
    }

    public IEnumerable<Campaign> GetLoadableCampaigns() => (LoadableCampaigns ?? []).OrderBy(campaign => campaign.Distribution.From);

    public IEnumerable<Campaign> GetExtendedCampaigns() => (ExtendedCampaigns ?? []).OrderBy(campaign => campaign.Distribution.MainFrom);

    public IEnumerable<ABTest> GetABTests() => ABTests ?? [];

    public IEnumerable<string> GetCDNList() => CDNList ?? [];

    public bool TryGetParameter(string key, [NotNullWhen(true)] out JToken? value)
    {
        value = Parameters?[key];
        return value is not null;
    }

    /// <summary>Fills the sections that were not sent from the current manifest. False when none was sent at all.</summary>
    public bool Validate(Manifest? current)
    {
        if (this is { LoadableCampaigns: null, ExtendedCampaigns: null, ABTests: null, Parameters: null, CDNList: null })
            return false;

        LoadableCampaigns ??= current?.LoadableCampaigns;
        ExtendedCampaigns ??= current?.ExtendedCampaigns;
        ABTests ??= current?.ABTests;
        Parameters ??= current?.Parameters;
        CDNList ??= current?.CDNList;
        return true;
    }

    public void InsertLoadableCampaign(Campaign campaign) => Insert(LoadableCampaigns ??= [], campaign);

    public void InsertExtendedCampaign(Campaign campaign) => Insert(ExtendedCampaigns ??= [], campaign);

    private static void Insert(List<Campaign> campaigns, Campaign campaign)
    {
        if (!campaigns.Exists(listed => listed.Content == campaign.Content))
            campaigns.Add(campaign);
    }

    // A campaign without a time window can be neither ordered nor run.
    private void DropUnusableEntries()
    {
        LoadableCampaigns?.RemoveAll(campaign => campaign?.Distribution is null);
        ExtendedCampaigns?.RemoveAll(campaign => campaign?.Distribution is null);
        ABTests?.RemoveAll(test => test is null);
    }
}
