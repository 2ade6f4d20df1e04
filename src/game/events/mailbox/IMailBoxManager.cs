namespace Game.MailBox;

/// <summary>The player's mail box: what other features may ask of it, and how live events offer themselves to its messages.</summary>
internal interface IMailBoxManager
{
    /// <summary>Some message that the mail box shows still holds a reward to claim.</summary>
    bool HasMessageWithUnclaimedReward();

    /// <summary>Some message that the mail box shows has not been seen yet.</summary>
    bool HasUnseenMessage();

    void Register(INewsMessageHandler handler);

    void Unregister(INewsMessageHandler handler);
}
