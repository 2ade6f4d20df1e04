namespace Core.Korvane;

/// <summary>Marks a class that has the manifest reloaded on events of its own. Each is made without being listed.</summary>
internal interface IKorvaneLauncher;
