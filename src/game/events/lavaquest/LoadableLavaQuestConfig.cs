namespace Game.LavaQuest;

/// <summary>A LavaQuest campaign as the content framework sees it: the race's rules, its windows and who may join.</summary>
[LCSupertype(Supertype)]
internal sealed class LoadableLavaQuestConfig : LCConfig
{
    public const string Supertype = "LoadableLavaQuest";

    private readonly LavaQuestBalance _balance = new();
    private readonly LavaQuestMetaVisual _visual = new();
    private IRequirement? _unlockRequirement;

    public LavaQuestBalance Balance => _balance;

    public LavaQuestMetaVisual Visual => _visual;

    /// <summary>What the player must have done before a round can begin.</summary>
    public IRequirement? UnlockRequirement => _unlockRequirement;

    public int LevelsCount => _balance.Levels.Count;

    /// <summary>The smallest level number of the event; the balance always has a level.</summary>
    public int MinLevelIndex => _balance.Levels.Min(level => level.Index);

    public override Type ProfileType => typeof(LoadableLavaQuestProfile);

    public override Type RecordType => typeof(LavaQuestRecord);

    public override Type ModelType => typeof(LoadableLavaQuestModel);
}
