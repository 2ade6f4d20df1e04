using Game.Bank;

namespace Game.CoreKernel.Gemlace;

internal static class BankVisitExtensions
{
    /// <summary>Opens the bank with its close button and waits until it has gone. False when it did not open.</summary>
    public static async Task<bool> Visit(this IBankManager bank, string source, BankReason reason)
    {
        if (bank.Show(source, reason, BankOption.ShowClose) is not { } window)
            return false;

        await window.HideCompletion;
        return true;
    }
}
