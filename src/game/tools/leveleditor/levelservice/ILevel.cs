namespace Game.LevelEditor;

/// <summary>A level as the level service keeps it.</summary>
internal interface ILevel
{
    string GroupID { get; }

    string ID { get; }

    /// <summary>The level's content, normally a board configuration.</summary>
    object? Data { get; }

    object Meta { get; }

    void Update(object? data, string groupID, string id);
}
