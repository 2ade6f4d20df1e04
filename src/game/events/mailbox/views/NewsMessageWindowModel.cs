/*
 * Hands the tapped row's message to the letter's window, so both work on the same model.
 */
namespace Game.MailBox;

/// <summary>One message's window.</summary>
internal sealed class NewsMessageWindowModel(string prefab, LoadableNewsMessageModel messageModel) : WindowModel(prefab)
{
    public LoadableNewsMessageModel MessageModel => messageModel;
}
