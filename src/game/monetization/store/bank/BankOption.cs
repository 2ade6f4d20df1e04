/*
 * Bit flags for opening a bank; both together make 3.
 */
namespace Game.Bank;

[Flags]
internal enum BankOption
{
    Undefined = 0,
    AutoClose = 1,
    ShowClose = 2,
}
