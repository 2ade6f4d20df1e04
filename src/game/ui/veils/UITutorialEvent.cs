/*
 * Dispatched by UITutorialLocker when SetLock or Unlock flips its flag; AddLock and RemoveLock
 * send none.
 */
namespace Core.UI;

internal sealed class UITutorialEvent(string type) : Event(type)
{
    public const string LOCKED = "UITutorialEvent.LOCKED";
    public const string UNLOCKED = "UITutorialEvent.UNLOCKED";
}
