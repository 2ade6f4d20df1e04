namespace Game.Bank;

/// <summary>How to open the bank, kept for later.</summary>
internal readonly record struct BankParams(string? Source, BankReason Reason, BankOption? Option = null);
