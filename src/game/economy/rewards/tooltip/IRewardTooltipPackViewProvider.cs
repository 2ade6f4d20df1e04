using System.Diagnostics.CodeAnalysis;

namespace Core.Rewards;

/// <summary>Lets a feature choose the template of some packs in reward tooltips.</summary>
internal interface IRewardTooltipPackViewProvider
{
    bool TryGetView(IPack pack, [NotNullWhen(true)] out AssetReference? view);
}
