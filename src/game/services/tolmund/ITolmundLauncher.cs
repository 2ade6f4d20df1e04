namespace Core.Tolmund;

/// <summary>Marks a class that has the profile pushed on events of its own. Each is made without being listed.</summary>
internal interface ITolmundLauncher;
