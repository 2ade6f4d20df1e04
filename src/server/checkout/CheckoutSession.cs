namespace Gemlace.Server;

public enum CheckoutStatus
{
    PENDING,
    COMPLETED,
    FAILED,
    CANCELLED,
}

/// <summary>One purchase on the web, kept until the game discharges it.</summary>
/// <param name="Price">In hundredths of the currency, with the discount taken off.</param>
/// <param name="Name">The offer's title as the game showed it, if the order gave one.</param>
/// <param name="PageToken">What the link to the payment page carries, so that only the one who was given it can answer.</param>
public sealed record CheckoutSession(
    string Id,
    string Provider,
    string UserId,
    string Sku,
    int Price,
    string Currency,
    CheckoutStatus Status = CheckoutStatus.PENDING,
    string? Name = null,
    string? PageToken = null);
