/*
 * Stores three lists of ids in the player's profile. KorvaneManager notes an id before it reports
 * to the server and forgets it after a success, so what remains is what Setup must send again. The
 * pending lists are handed out as copies and change only through the methods here.
 */
using Newtonsoft.Json;

namespace Core.Korvane;

/// <summary>The acknowledgements that the server has yet to confirm, and the campaigns that a developer has switched off.</summary>
[JsonPolymorph]
internal sealed class KorvaneProfile : ProfileRecord
{
    [JsonProperty("AcknowledgeCampaigns", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private List<string> _campaigns = [];

    [JsonProperty("AcknowledgeABTests", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private List<string> _tests = [];

    [JsonProperty("SkippedCampaigns", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private List<string> _skipped = [];

    /// <summary>A copy.</summary>
    public List<string> AcknowledgeCampaigns => [.. _campaigns];

    /// <summary>A copy.</summary>
    public List<string> AcknowledgeABTests => [.. _tests];

    /// <summary>The live list.</summary>
    public List<string> SkippedCampaigns
    {
        // Adding to or removing from this list does not call SetDirty, so the caller asks for the
        // save, as KorvaneManager.Filter does.
        get => _skipped;
        set => Set(ref _skipped, value);
    }

    public void AcknowledgeCampaign(string id) => Remember(_campaigns, id);

    public void AcknowledgeABTest(string id) => Remember(_tests, id);

    public void ForgetCampaign(string id) => Forget(_campaigns, id);

    public void ForgetABTest(string id) => Forget(_tests, id);

    private void Remember(List<string> pending, string id)
    {
        // A concluded test is acknowledged again with each manifest that lists it. Keeping ids
        // unique lets one Remove clear them.
        if (pending.Contains(id))
            return;

        pending.Add(id);
        SetDirty();
    }

    private void Forget(List<string> pending, string id)
    {
        if (pending.Remove(id))
            SetDirty();
    }
}
