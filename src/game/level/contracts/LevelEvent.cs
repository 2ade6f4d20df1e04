/*
 * Names the event type for a loaded level catalogue; an instance adds no data to the type string
 * given to its base.
 */
namespace Game.Levels;

internal sealed class LevelEvent(string type) : Event(type)
{
    public const string CATALOG_LOADED = "LevelEvent.CATALOG_LOADED";
}
