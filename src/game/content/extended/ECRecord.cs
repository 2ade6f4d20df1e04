namespace Game.ExportedContent;

/// <summary>The saved state of a long-running feature.</summary>
internal abstract class ECRecord(string id) : ContentRecord(id);
