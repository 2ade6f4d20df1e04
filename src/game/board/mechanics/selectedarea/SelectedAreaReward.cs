namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>What a timed area pays. Level files store the numbers.</summary>
internal enum SelectedAreaReward
{
    Coins = 0,
    Energy = 1,
    Tickets = 2,
}
