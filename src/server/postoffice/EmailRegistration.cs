namespace Gemlace.Server;

/// <summary>What the game hears about an address, by number.</summary>
public enum EmailStatus
{
    CONFIRMED = 0,
    SENT = 1,
    INVALID = 2,
    NEW = 3,
}

/// <summary>A player's address, and the confirmation mail sent to it.</summary>
/// <param name="MailToken">What the mail's page address carries, so that only its reader can confirm it.</param>
public sealed record EmailRegistration(string UserId, string Email, bool Confirmed, string MailToken);
