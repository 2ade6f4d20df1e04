/*
 * Appends the bank's id, so banks with different ids get different keys.
 */
namespace Game.Bank;

internal sealed class BankSettings : RemoteConfigSettings<BankConfig>
{
    public override string Key => $"{base.Key}:{_config.ID}";
}
