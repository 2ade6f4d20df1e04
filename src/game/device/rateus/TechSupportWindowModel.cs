namespace Game.RateUs;

internal sealed class TechSupportWindowModel(string prefab, string source) : WindowModel(prefab)
{
    public const string Address = "device/TechSupportWindow";

    public string Source => source;
}
