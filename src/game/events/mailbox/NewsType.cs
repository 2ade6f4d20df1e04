namespace Game.MailBox;

/// <summary>What a message's button does.</summary>
internal enum NewsType
{
    Simple = 0,
    Update = 1,
    Direct = 2,
    Event = 3,
    Reward = 4,
}
