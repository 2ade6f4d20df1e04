/*
 * Stores the music and sound switches as JSON, both on by default, and passes changes through the
 * base record's Set.
 */
using Newtonsoft.Json;

namespace Core.Audio;

/// <summary>The player's two sound switches.</summary>
[JsonPolymorph]
internal sealed class AudioProfile : ProfileRecord
{
    /// <summary>
    /// Include writes even false, which a serializer set to skip defaults would drop, and loading
    /// would then give true.
    /// </summary>
    [JsonProperty("Music", DefaultValueHandling = DefaultValueHandling.Include)] private bool _music = true;
    [JsonProperty("Sound", DefaultValueHandling = DefaultValueHandling.Include)] private bool _sound = true;

    public bool Music
    {
        get => _music;
        set => Set(ref _music, value);
    }

    public bool Sound
    {
        get => _sound;
        set => Set(ref _sound, value);
    }

    public bool SetMusic(bool value) => Music = value;

    public bool SetSound(bool value) => Sound = value;
}
