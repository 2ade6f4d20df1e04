namespace Game.Energy;

internal static class EnergyTrigger
{
    /// <summary>The context of the offers shown to a player who cannot afford a level.</summary>
    public const string NotEnoughEnergy = "NotEnoughEnergy";
}
