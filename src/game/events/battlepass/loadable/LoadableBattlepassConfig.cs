/*
 * Names the profile, record and model types for a campaign that runs a pass, and carries the
 * pass's own config, which LoadableBattlepassModel registers under the campaign's ID.
 */
using Game.Battlepass;

namespace Game.LoadableContent.Battlepass;

/// <summary>A campaign that runs a pass.</summary>
[LCSupertype(Supertype)]
internal sealed class LoadableBattlepassConfig : LCConfig
{
    public const string Supertype = "LoadableBattlepass";

    internal required BattlepassConfig _battlepassConfig;

    public BattlepassConfig BattlepassConfig => _battlepassConfig;

    public override Type ProfileType => typeof(LoadableBattlepassProfile);

    public override Type RecordType => typeof(LoadableBattlepassRecord);

    public override Type ModelType => typeof(LoadableBattlepassModel);
}
