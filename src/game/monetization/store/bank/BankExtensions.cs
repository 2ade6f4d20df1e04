/*
 * Tests bank option flags; for a combined option, one shared bit is enough.
 */
namespace Game.Bank;

internal static class BankExtensions
{
    public static bool HasOption(this BankOption value, BankOption option) => (value & option) != 0;
}
