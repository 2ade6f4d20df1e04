namespace Game.MiniGames.Digger;

/// <summary>A result screen of the dig, which shows the multiplier its stage reached.</summary>
internal interface IDiggerResultScreenModel
{
    int Multiplier { get; }
}
