using Game.Events;

namespace Game.Battlepass;

/// <summary>Measures a run: how long it lasts, what is left, when it entered a status, and the locks that hold its disposal.</summary>
internal abstract class BattlepassTimer(BattlepassConfig config, BattlepassRecord record, BattlepassParams battlepassParams)
    : LiveRunTimer<BattlepassConfig, BattlepassRecord, BattlepassParams, BattlepassStatus>(config, record, battlepassParams)
{
    private ContentMutex _mutex;

    public virtual ContentMutex Mutex
    {
        get => _mutex;
        set => _mutex = value;
    }
}
