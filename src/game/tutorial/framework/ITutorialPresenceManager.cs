namespace Game.Tutorials;

/// <summary>A scene's say in whether tutorials may run in it.</summary>
internal interface ITutorialPresenceManager
{
    bool IsAllowed();
}
