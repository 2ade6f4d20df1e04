namespace Game.Deeplinks;

internal interface IDeeplinkExecutor
{
    /// <summary>True when the command did its work.</summary>
    Task<bool> Execute(IDeeplinkCommand command, bool isCold);

    /// <summary>A sample link for the developer panel, or null.</summary>
    string? Generate();
}
