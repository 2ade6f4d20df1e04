namespace Game.CoreKernel.Gemlace.UI;

/// <summary>The look of a reward line that has been multiplied.</summary>
internal sealed class WinScreenRewardView : RewardView
{
    public WinScreenRewardView(RewardView? source, int multiplier)
    {
        Multiplier = multiplier;
        if (source is not null)
            (Reference, Hidden, Special) = (source.Reference, source.Hidden, source.Special);
    }

    /// <summary>0 for no badge.</summary>
    public int Multiplier { get; }
}
