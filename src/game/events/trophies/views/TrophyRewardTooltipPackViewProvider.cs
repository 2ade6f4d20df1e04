using System.Diagnostics.CodeAnalysis;

namespace Game.Trophies;

/// <summary>Reward tooltips show a regular trophy with a view of its own; premium ones keep the usual pack view.</summary>
internal sealed class TrophyRewardTooltipPackViewProvider(TrophiesManager trophiesManager) : IRewardTooltipPackViewProvider
{
    public static readonly AssetReference TrophyPackViewReference = new(TrophyPackView.TrophyAddress);

    public bool TryGetView(IPack pack, [NotNullWhen(true)] out AssetReference? viewReference)
    {
        viewReference = pack is not null && trophiesManager.TryGetTrophyConfig(pack.Reference, out var config) && !config.IsPremium
            ? TrophyPackViewReference
            : null;
        return viewReference is not null;
    }
}
