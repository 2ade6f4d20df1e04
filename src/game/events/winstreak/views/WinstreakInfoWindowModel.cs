namespace Game.Winstreak;

/// <summary>The rules window; all it says is in its template.</summary>
internal sealed class WinstreakInfoWindowModel(string template) : WindowModel(template);
