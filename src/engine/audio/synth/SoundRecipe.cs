using Newtonsoft.Json;

namespace Gemlace.Engine;

/// <summary>A sound file as it is written. It is a track itself, so that an effect needs no list of tracks.</summary>
internal sealed class SoundRecipe : TrackRecipe
{
    /// <summary>Beats a minute.</summary>
    public double Tempo { get; init; } = 120;

    /// <summary>The level of the loudest sample.</summary>
    public float Peak { get; init; } = 0.4f;

    public float Reverb { get; init; } = 0.2f;

    /// <summary>Whether the sound is made to repeat without a seam.</summary>
    public bool Loop { get; init; }

    public List<TrackRecipe> Tracks { get; init; } = [];

    public static SoundRecipe Parse(string json) =>
        JsonConvert.DeserializeObject<SoundRecipe>(json, new JsonSerializerSettings
        {
            MissingMemberHandling = MissingMemberHandling.Error,
            NullValueHandling = NullValueHandling.Ignore,
        }) ?? throw new FormatException("The file is empty.");
}
