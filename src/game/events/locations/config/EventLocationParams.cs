namespace Game.EventLocations;

/// <summary>What a location runs with besides its configuration. Catalogue locations share the default.</summary>
internal class EventLocationParams
{
    public static readonly EventLocationParams DEFAULT = new();
}
