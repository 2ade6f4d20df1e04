namespace Game.LavaQuest;

/// <summary>The records of the last three LavaQuest campaigns.</summary>
[JsonPolymorph]
internal sealed class LoadableLavaQuestProfile : LCProfile<LavaQuestRecord>
{
    public const int Limit = 3;

    protected override void Erase() => Records.RemoveRange(0, Math.Max(0, Records.Count - Limit));
}
