/*
 * Carries the prefab id alone; the window fetches its letters from MailBoxManager.
 */
namespace Game.MailBox;

internal sealed class MailBoxWindowModel(string prefab) : WindowModel(prefab);
