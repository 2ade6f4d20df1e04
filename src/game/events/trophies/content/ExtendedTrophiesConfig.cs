/*
 * Ties the campaign's data to the classes that run it, through the three Type properties.
 * ExtendedTrophiesModel reads the shelves and the projectile configuration when it initialises,
 * and the latter again on dispose.
 */
using Core.Fly;

namespace Game.Trophies;

/// <summary>The trophies campaign: the shelves, and how won trophies fly.</summary>
[ECSupertype("ExtendedTrophies")]
internal sealed class ExtendedTrophiesConfig : ECConfig
{
    private readonly TrophiesConfig _config = null!;
    private readonly ProjectileConfig? _projectileConfig;

    public TrophiesConfig Config => _config;

    public ProjectileConfig? ProjectileConfig => _projectileConfig;

    public override Type ProfileType => typeof(ExtendedTrophiesProfile);

    public override Type RecordType => typeof(ExtendedTrophiesRecord);

    public override Type ModelType => typeof(ExtendedTrophiesModel);
}
