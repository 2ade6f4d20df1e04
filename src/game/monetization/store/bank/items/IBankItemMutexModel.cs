namespace Game.Bank;

/// <summary>An item that keeps something alive for as long as a bank lists it.</summary>
internal interface IBankItemMutexModel
{
    void SetMutex(bool value);
}
