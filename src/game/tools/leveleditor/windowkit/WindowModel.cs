namespace Core.UISolution;

/// <summary>The base of the editor's dialog models; not the UI framework's window model.</summary>
internal abstract class WindowModel;
