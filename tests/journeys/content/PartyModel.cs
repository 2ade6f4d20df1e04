/*
 * Defines the event that the content journeys run, with faults that its config can switch on.
 * PartyConfig names the profile, record and model types that belong together, and the model counts
 * its activations in the saved record.
 */
using Newtonsoft.Json;

namespace Gemlace.Journeys.Content;

/// <summary>The least that a timed event consists of.</summary>
internal sealed class PartyModel(Campaign campaign, PartyConfig config, PartyRecord record)
    : LCModel<PartyConfig, PartyRecord>(campaign, config, record)
{
    public PartyRecord Saved => Record;

    /// <summary>
    /// "hangs" waits on a condition that is never met, so its task never completes. "lingers"
    /// starts normally, like no flaw at all.
    /// </summary>
    protected override Task<bool> OnInitialize() => Config.Flaw switch
    {
        "refuses" => Task.FromResult(false),
        "throws" => throw new InvalidOperationException("The cake fell over"),
        "hangs" => Wait.Until(() => false).ContinueWith(_ => true),
        _ => Task.FromResult(true),
    };

    /// <summary>
    /// The count is saved, so it tells a resumed event from one activated anew.
    /// </summary>
    protected override void OnActivate() => Record.Activations++;

    protected override void OnDispose()
    {
        if (Config.Flaw == "lingers")
            throw new InvalidOperationException("The guests won't leave");
    }
}

internal sealed class PartyConfig : LCConfig
{
    public string Theme { get; init; } = "";

    public string Flaw { get; init; } = "";

    public override Type ProfileType => typeof(PartyProfile);

    public override Type RecordType => typeof(PartyRecord);

    public override Type ModelType => typeof(PartyModel);
}

internal sealed class PartyRecord(string id) : LCRecord(id)
{
    [JsonProperty]
    public int Activations { get; set => Set(ref field, value); }
}

[JsonPolymorph]
internal sealed class PartyProfile : LCProfile<PartyRecord>;
