/*
 * Keeps the ECRecord profiles in one private list, saved as "_profiles" through
 * RecordListConverter and exposed to the base class through Profiles.
 */
using Newtonsoft.Json;

namespace Game.ExportedContent;

/// <inheritdoc cref="ContentProfile{T}"/>
[JsonPolymorph]
internal sealed class ECProfile : ContentProfile<ECRecord>
{
    [JsonProperty("_profiles", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(RecordListConverter), true)]
    private List<IECRecordProfile> _profiles = [];

    public override IEnumerable<IContentRecordProfile<ECRecord>> Profiles => _profiles;

    protected override void Add(IContentRecordProfile<ECRecord> profile)
    {
        // A profile that does not implement IECRecordProfile is passed over silently.
        if (profile is IECRecordProfile own)
            _profiles.Add(own);
    }
}
