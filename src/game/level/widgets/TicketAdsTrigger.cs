namespace Game.Gameplay;

[Trigger]
internal static class TicketAdsTrigger
{
    /// <summary>The plus button of the ads-ticket counter was pressed.</summary>
    public const string AdsTicketBarClick = "AdsTicketBar";
}
