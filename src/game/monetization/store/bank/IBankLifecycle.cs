namespace Game.Bank;

/// <summary>What the lifecycle of an open bank can be cast to.</summary>
internal interface IBankLifecycle
{
    /// <summary>The best outcome of all purchases so far: setting a worse one changes nothing.</summary>
    BankResult Result { get; set; }

    BankOption Option { get; }

    void Refresh();
}
