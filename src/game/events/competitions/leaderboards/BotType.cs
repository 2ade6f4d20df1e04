namespace Game.Leaderboards;

/// <summary>The group of bots a simulated opponent was drawn from.</summary>
internal enum BotType
{
    Lazy = 0,
    Calm = 1,
    Rush = 2,
}
