namespace Game.RateUs;

internal sealed class RateUsSettings : RemoteConfigSettings<RateUsConfig>
{
    public override string Key => base.Key + ":" + nameof(RateUsConfig);

    public string RateUsWindow { get; init; } = RateUsWindowModel.Address;

    /// <summary>Empty for no support desk after a refusal.</summary>
    public string TechSupportWindow { get; init; } = TechSupportWindowModel.Address;
}
