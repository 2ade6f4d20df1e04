/*
 * Lays out the showcase by pairing the gems saved in the record with the slots of a stage config.
 * Generate rebuilds everything from the record, so the field must be generated first; UnlockFrame
 * then only flips one frame.
 */
namespace Game.MiniGames.Digger;

/// <summary>Where each gem of the current field goes in the showcase, with the ornaments around them.</summary>
internal sealed class DiggerFramesModel(DiggerModel model)
{
    private readonly Dictionary<string, DiggerFrameModel> _frames = [];
    private bool _generationFailed;

    public Position2Int Size { get; private set; }

    public void Generate()
    {
        var stage = model.CurrentStageConfig;
        var first = model.Config.Balance.MainStages[0];
        _frames.Clear();
        foreach (var data in model.Record.FieldObjects.Values.Where(data => data.ObjectType == DiggerFieldObjectType.Gem))
            _frames.Add(data.Key, new DiggerFrameModel(data.Key, data.ObjectId, data.Size, data.IsUnlocked));

        // A count that differs from the stage's gems is treated like a failed generation: slots
        // and ornaments then both come from the first main stage.
        _generationFailed = model.Record.GenerationFailed || _frames.Count != stage.FieldGems.Count;
        var slots = (_generationFailed ? first : stage).FieldGems.ToList();
        var extent = Position2Int.Zero;
        foreach (var frame in _frames.Values)
        {
            // Sizes must match exactly. A used slot is removed, so two gems of one size get
            // different places; a gem without a slot stays at (0,0).
            var slot = slots.Find(entry => entry.Size == frame.Size);
            if (slot is null)
                continue;

            slots.Remove(slot);
            frame.SetPosition(slot.FramePosition);
            // The extent grows per axis: a slot at (3,0) with size (2,2) pushes it to at least
            // (5,2).
            extent = Position2Int.Max(extent, slot.FramePosition + frame.Size);
        }

        foreach (var decor in GetDecors())
            extent = Position2Int.Max(extent, decor.Size + decor.FramePosition);
        Size = extent;
    }

    public void Load() => Generate();

    public void UnlockFrame(string key)
    {
        // Bonus keys arrive here too and find no frame, so they are ignored.
        if (_frames.TryGetValue(key, out var frame))
            frame.Unlock();
    }

    public IReadOnlyList<DiggerFrameModel> GetFrames() => [.. _frames.Values];

    public IReadOnlyList<DiggerFieldDecorConfig> GetDecors() =>
        _generationFailed ? model.Config.Balance.MainStages[0].Decors : model.CurrentStageConfig.Decors;
}
