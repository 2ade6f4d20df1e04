/*
 * Says yes to any energy check and ignores spending, while the energy item itself still comes from
 * the item configuration.
 */
namespace Game.Energy;

/// <summary>Energy that never runs out.</summary>
internal sealed class EnergyManager(ItemConfig itemConfig)
{
    public ItemReference Energy => itemConfig.Energy;

    public int DefaultLevelCost => 0;

    public bool HasEnergy(int amount) => true;

    public void ConsumeEnergy(int amount, string source) { }

    public void ForfeitEnergy() { }
}
