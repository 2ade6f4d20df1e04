namespace Game.Winstreak;

/// <summary>The win streak campaign as the content framework sees it.</summary>
[LCSupertype(Supertype)]
internal sealed class LoadableWinstreakConfig : LCConfig
{
    public const string Supertype = "Winstreak";

    private readonly WinstreakConfig _config = null!;

    public WinstreakConfig Config => _config;

    public override Type ProfileType => typeof(WinstreakProfile);

    public override Type RecordType => typeof(LoadableWinstreakRecord);

    public override Type ModelType => typeof(WinstreakModel);
}
