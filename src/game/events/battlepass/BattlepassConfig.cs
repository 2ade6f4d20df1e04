using Game.Events;

namespace Game.Battlepass;

/// <summary>One pass: how long its records last, how its time runs, who runs it, its track and its looks.</summary>
internal class BattlepassConfig
    : LiveRunConfig<BattlepassReference, BattlepassRetention, BattlepassTiming, BattlepassSettings, BattlepassBalance, BattlepassVisual>
{
    public BattlepassConfig() => Retention = BattlepassRetention.KeepD30;

    public override Type ModelType => typeof(BattlepassModel);
}
