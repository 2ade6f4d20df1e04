namespace Game.SagaLevels;

/// <summary>The records of all level-pack campaigns.</summary>
[JsonPolymorph]
internal sealed class LevelsPackProfile : ECProfile<LevelsPackRecord>;

[JsonPolymorph]
internal sealed class LevelsPackRecord(string id) : ECRecord(id);
