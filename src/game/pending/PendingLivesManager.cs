/*
 * Reports unlimited lives and none missing, although IsInitialized stays false.
 */
namespace Game.Lives;

/// <summary>Lives that are always full.</summary>
internal sealed class LivesManager
{
    public ItemReference Lives { get; } = new("");

    public bool IsInitialized => false;

    public int MissingLives => 0;

    public bool HasUnlimitedLives() => true;
}
