namespace Game.CoreKernel.EditorState;

/// <summary>What one removal run did: levels saved, levels passed over and why.</summary>
internal sealed class SelectedAreaMechanicRemovalResult
{
    public int LevelsCount { get; set; }

    /// <summary>Saved without the mechanic.</summary>
    public int LevelsProcessed { get; set; }

    /// <summary>Not saved: without the mechanic, or failed on the way.</summary>
    public int LevelsSkipped { get; set; }

    /// <summary>Also counted among the skipped.</summary>
    public int LevelsWithoutMechanic { get; set; }

    public bool IsCanceled { get; set; }

    public List<string> Errors { get; } = [];

    public bool HasErrors => Errors.Count > 0;
}
