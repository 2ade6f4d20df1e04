namespace Gemlace.Engine;

/// <summary>One instrument's line in a <see cref="SoundRecipe"/>.</summary>
internal class TrackRecipe
{
    public string Instrument { get; init; } = "bell";

    /// <summary>In the notation of <see cref="Notation"/>.</summary>
    public string Notes { get; init; } = "";

    /// <summary>The beats in one step of the notes.</summary>
    public double Step { get; init; } = 1;

    /// <summary>Semitones.</summary>
    public int Transpose { get; init; }

    /// <summary>Beside the other tracks.</summary>
    public float Volume { get; init; } = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; init; }
}
