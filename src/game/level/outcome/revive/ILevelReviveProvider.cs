using System.Diagnostics.CodeAnalysis;

namespace Game.Levels;

/// <summary>The revive rules of a level that does not follow the balance configuration.</summary>
internal interface ILevelReviveProvider
{
    int ReviveTimeAmount { get; }

    bool TryGetRevivePrice(int reviveCount, [NotNullWhen(true)] out IPack? price);
}
