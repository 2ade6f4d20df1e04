using System.Diagnostics.CodeAnalysis;

namespace Game.Players;

/// <summary>The built-in items of one part of the player's portrait, and those that everybody starts with.</summary>
internal abstract class PortraitConfig : AbstractItemConfigSettings, IRewardConfig
{
    private readonly RewardView? _rewardView = null;

    public bool TryGetView(ItemReference reference, [NotNullWhen(true)] out RewardView? view) =>
        (view = Items.Contains(reference) ? _rewardView : null) is not null;
}

internal sealed class AvatarConfig : PortraitConfig;

internal sealed class FrameConfig : PortraitConfig;
