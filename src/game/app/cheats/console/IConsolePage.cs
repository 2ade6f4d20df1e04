namespace Core.Cheats;

/// <summary>One tab of the <see cref="DebugConsole"/>.</summary>
internal interface IConsolePage
{
    /// <summary>The rows should be built again.</summary>
    event Action? Changed;

    IEnumerable<Node> Rows(string search, float width);
}
