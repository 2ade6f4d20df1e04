namespace Game.RateUs;

internal sealed class RateUsWindowModel(string prefab, string source) : WindowModel(prefab)
{
    public const string Address = "device/RateUsWindow";

    /// <summary>Who asked: "level_win" or "admin".</summary>
    public string Source => source;

    /// <summary>The support window offered on refusal, which whoever waits for the prompt waits for too.</summary>
    public TechSupportWindowModel? Support { get; set; }
}
