namespace Game.Museum;

/// <summary>What the gallery's tiles need to know of the museum.</summary>
internal interface IMuseumManager
{
    /// <summary>A configuration and at least one room have arrived.</summary>
    bool IsLoaded { get; }

    /// <summary>The museum has opened for the player.</summary>
    bool IsActive { get; }

    /// <summary>The gem that ordinary levels pay; null without a configuration.</summary>
    ItemReference? Item { get; }

    /// <summary>The gem that premium levels pay; null without a configuration.</summary>
    ItemReference? PremiumItem { get; }

    /// <summary>The level has not paid gems yet, and gems of its kind are still needed.</summary>
    bool HasReward(string levelId, bool isPremium);
}
