using Game.Bank;
using Game.Energy;

namespace Game.CoreKernel.Gemlace;

/// <summary>Asks a player who is short of energy to restore it, and opens the bank for one who cannot afford that.</summary>
internal sealed class EnergyRefill(EnergyManager energy, WindowManager windowManager, IBankManager bank)
{
    public bool HasEnergyForLevel => energy.HasEnergy(energy.DefaultLevelCost);

    /// <summary>Keeps asking until the player has the energy for a level, or declines.</summary>
    public async Task<bool> SecureNextLevel(string source)
    {
        while (!HasEnergyForLevel)
        {
            var result = await ShowRestoreWindow(source);
            if (result == EnergyRestoreResult.Cancel || (result == EnergyRestoreResult.Failure && !await VisitBank(source)))
                return false;
        }

        return true;
    }

    public Task RefillEnergyLoop(string source) => Restore(energy.DefaultLevelCost, source, bankSource: source);

    /// <summary>True only when the window restored the energy: after a purchase in the bank the player chooses anew.</summary>
    public async Task<bool> Restore(int amount, string source, string bankSource)
    {
        while (!energy.HasEnergy(amount))
        {
            var result = await ShowRestoreWindow(source);
            if (result != EnergyRestoreResult.Failure)
                return result == EnergyRestoreResult.Success;

            await VisitBank(bankSource);
        }

        return false;
    }

    private async Task<EnergyRestoreResult> ShowRestoreWindow(string source)
    {
        var window = new EnergyRestoreWindowModel(source, silent: true);
        await windowManager.Show(window).HideCompletion;
        return window.Result;
    }

    private Task<bool> VisitBank(string source) => bank.Visit(source, BankReason.Moar);
}
