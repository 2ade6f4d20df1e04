namespace Game.Meta;

/// <summary>Starts the player's next level from wherever a feature offers a play button.</summary>
internal interface ICoreRunner
{
    /// <summary>Takes the level's price and starts it, as a tap on its tile would; false when the start was refused.</summary>
    Task<bool> Play();
}
