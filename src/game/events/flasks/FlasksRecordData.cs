namespace Game.Flasks;

/// <summary>Kept so that saves which name it still read; no Flasks record holds one.</summary>
[JsonPolymorph]
internal sealed class FlasksRecordData : ProfileRecord;
