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

    /// <summary>The coin shower's larger multiplier is part of <see cref="Multiplier"/>, which its badge then says.</summary>
    public bool ByCoinShower { get; init; }
}
