namespace Game.EmailCollection;

/// <summary>What the e-mail service says of an address, by number.</summary>
internal enum EmailStatus
{
    CONFIRMED = 0,
    SENT = 1,
    INVALID = 2,
    NEW = 3,
    ALREADY_REGISTERED = 4,
}
