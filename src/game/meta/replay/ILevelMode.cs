namespace Game.Replay;

/// <summary>One way to replay the completed pages of the gallery.</summary>
internal interface ILevelMode
{
    string Id { get; }

    bool IsUnlocked { get; }

    /// <summary>The player has been shown the mode being unlocked.</summary>
    bool IsUnlockPresented { get; set; }

    /// <summary>The balance of replay currency at which the mode unlocks.</summary>
    int UnlockCost { get; }

    /// <summary>Makes the mode's progression the one that the gallery shows.</summary>
    void UpdateViewContext();

    /// <summary>Brings the mode's progression up to date with the player's own.</summary>
    void SyncData();

    /// <summary>The mode's part in a level, made anew for each start; null for an ordinary level.</summary>
    ICoreFeature? GetCoreFeature();

    /// <summary>What a page pays in this mode, given what it pays in the regular gallery.</summary>
    IPack? GetPageReward(IPack? pack);

    void OnDisplay();

    void OnPageCompleted(string pageId, string? payload);
}
