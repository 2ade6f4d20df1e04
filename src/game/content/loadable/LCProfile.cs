/*
 * Keeps the LCRecord profiles in one private list, saved as "_profiles" through
 * RecordListConverter and exposed to the base class through Profiles.
 */
using Newtonsoft.Json;

namespace Game.ExportedContent;

/// <inheritdoc cref="ContentProfile{T}"/>
[JsonPolymorph]
internal sealed class LCProfile : ContentProfile<LCRecord>
{
    [JsonProperty("_profiles", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(RecordListConverter), true)]
    private List<ILCRecordProfile> _profiles = [];

    public override IEnumerable<IContentRecordProfile<LCRecord>> Profiles => _profiles;

    protected override void Add(IContentRecordProfile<LCRecord> profile)
    {
        // A profile that does not implement ILCRecordProfile is passed over silently.
        if (profile is ILCRecordProfile own)
            _profiles.Add(own);
    }
}
