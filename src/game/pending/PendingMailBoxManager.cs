using Game.MailBox;

namespace Game.Pending;

/// <summary>A mail box that never holds a message.</summary>
internal sealed class PendingMailBoxManager : IMailBoxManager
{
    public bool HasMessageWithUnclaimedReward() => false;

    public bool HasUnseenMessage() => false;

    public void Register(INewsMessageHandler handler)
    {
    }

    public void Unregister(INewsMessageHandler handler)
    {
    }
}
