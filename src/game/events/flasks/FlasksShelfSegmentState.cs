namespace Game.Flasks;

/// <summary>What a place on a shelf holds; saved as its number.</summary>
internal enum FlasksShelfSegmentState
{
    /// <summary>Empty. The id and entry index may still name the flask last taken out.</summary>
    Default = 0,

    /// <summary>A flask stands here, not yet checked.</summary>
    Unknown = 1,

    /// <summary>Checked, and the flask belongs here: it stays for the rest of the stage.</summary>
    Correct = 2,

    /// <summary>Checked, and the flask belongs elsewhere. Only closed attempts hold these.</summary>
    Incorrect = 3,
}
