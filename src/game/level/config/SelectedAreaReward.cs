namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>What a timed area pays.</summary>
internal enum SelectedAreaReward
{
    Coins,
    Energy,
    Tickets,
}
