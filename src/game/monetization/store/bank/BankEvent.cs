namespace Game.Bank;

/// <summary>A request to whoever hosts the bank in the current state.</summary>
internal sealed class BankEvent(
    string type,
    string? source = null,
    BankReason reason = BankReason.None,
    BankOption? options = null,
    BankScrollTarget? scrollTarget = null) : Event(type)
{
    public const string SHOW = "BankEvent.SHOW";
    public const string HIDE = "BankEvent.HIDE";
    public const string SCROLL = "BankEvent.SCROLL";

    /// <summary>Sent as a plain <see cref="SignalEvent"/>.</summary>
    public const string REFRESH = "BankEvent.REFRESH";

    public string? Source => source;

    public BankReason Reason => reason;

    public BankOption? Options => options;

    public BankScrollTarget? ScrollTarget => scrollTarget;
}
