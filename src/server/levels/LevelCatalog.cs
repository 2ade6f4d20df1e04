namespace Gemlace.Server;

/// <summary>The level service's groups in catalog order, each with its level ids in order.</summary>
public sealed record LevelCatalog(List<LevelGroup> Groups)
{
    public LevelGroup? Find(string groupId) => Groups.Find(group => group.GroupId == groupId);
}

public sealed record LevelGroup(string GroupId, List<string> Levels);
