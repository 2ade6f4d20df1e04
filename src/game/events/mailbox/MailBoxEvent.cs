namespace Game.MailBox;

/// <summary>News of the mail box: a message arrived, changed, was completed, or sent the player to its event.</summary>
internal sealed class MailBoxEvent(string type, LoadableNewsMessageModel? messageModel = null) : Event(type)
{
    public const string NOTIFY = "MailBoxEvent.NOTIFY";
    public const string UPDATE = "MailBoxEvent.UPDATE";
    public const string COMPLETED = "MailBoxEvent.COMPLETED";
    public const string GO_TO_LINK = "MailBoxEvent.GO_TO_LINK";

    /// <summary>The message concerned; none on <see cref="NOTIFY"/>.</summary>
    public LoadableNewsMessageModel? MessageModel => messageModel;
}
