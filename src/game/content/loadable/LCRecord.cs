namespace Game.ExportedContent;

/// <summary>The saved state of a timed event.</summary>
internal abstract class LCRecord(string id) : ContentRecord(id);
