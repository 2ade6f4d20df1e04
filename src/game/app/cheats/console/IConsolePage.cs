namespace Core.Cheats;

/// <summary>One tab of the <see cref="DebugConsole"/>.</summary>
internal interface IConsolePage
{
    IEnumerable<Node> Rows(string search, float width);
}
