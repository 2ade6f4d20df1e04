namespace Game.MailBox;

/// <summary>A feature that a mail box message can open: it says whether the event it names can be shown now, and shows it.</summary>
internal interface INewsMessageHandler
{
    bool CanShow(string eventId);

    IUILifecycle? Show(string eventId);
}
