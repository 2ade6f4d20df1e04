namespace Game.Flasks;

/// <summary>The rules, told in pictures, and what opened them.</summary>
internal sealed class FlasksInfoWindowModel(string source, string template) : WindowModel(template)
{
    public const string Address = "flasks/InfoWindow";

    public string Source => source;
}
