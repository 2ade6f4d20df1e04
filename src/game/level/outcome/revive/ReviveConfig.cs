namespace Game.Gameplay;

/// <summary>What one revive gives.</summary>
internal sealed class ReviveConfig
{
    private int _timeAmount;
    private int _fieldSlots;

    /// <summary>Seconds given back to the level's clock.</summary>
    public int TimeAmount => _timeAmount;

    public int FieldSlots => _fieldSlots;
}
