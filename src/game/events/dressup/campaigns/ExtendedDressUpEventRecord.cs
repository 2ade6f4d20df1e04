/*
 * Holds two records that stay null until loaded from a save or made together by CreateRecords,
 * which ExtendedDressUpEventModel calls before registering.
 */
using Newtonsoft.Json;

namespace Game.DressUp;

/// <summary>Extended content's own copy of its event's records.</summary>
[JsonPolymorph]
internal sealed class ExtendedDressUpEventRecord(string id) : ECRecord(id)
{
    /// <summary>
    /// These names are the saved keys; renaming one would leave existing progress unread.
    /// </summary>
    [JsonProperty("EventRecord")] private DressUpEventRecord? _eventRecord;
    [JsonProperty("VisualRecord")] private DressUpEventVisualRecord? _visualRecord;

    public DressUpEventRecord? EventRecord => _eventRecord;

    public DressUpEventVisualRecord? VisualRecord => _visualRecord;

    public void CreateRecords()
    {
        _eventRecord = new DressUpEventRecord();
        _visualRecord = new DressUpEventVisualRecord();
        SetDirty();
    }
}
