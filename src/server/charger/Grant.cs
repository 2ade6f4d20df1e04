namespace Gemlace.Server;

/// <param name="Count">An amount, negative to take it away; for an unlimited item, minutes.</param>
/// <param name="Type">"ConsumablePackCharge", "TransientPackCharge", "UnlimitedPackCharge" or "PermanentPackCharge".</param>
public sealed record Grant(string UserId, string ItemGuid, int Count = 0, string Type = "ConsumablePackCharge");
