/*
 * Lists the music and sound references of one configuration, with flags that AudioLibrary sets.
 */
namespace Core.Audio;

/// <inheritdoc cref="IAudioConfig"/>
internal sealed class AudioConfig : DataAsset, IAudioConfig
{
    private List<AudioReference> _musics = [];
    private List<AudioReference> _sounds = [];

    public bool Global { get; set; }

    public bool Active { get; set; }

    /// <summary>
    /// A reference in both lists comes twice; AudioLibrary keys by reference and still loads it
    /// once.
    /// </summary>
    public IEnumerable<AudioReference> Assets => _musics.Concat(_sounds);

    public IEnumerable<AudioReference> Musics => _musics;

    public IEnumerable<AudioReference> Sounds => _sounds;
}
