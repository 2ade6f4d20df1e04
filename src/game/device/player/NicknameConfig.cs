/*
 * Holds ready-made nicknames; Random gives null when there are none, and GetNicknames returns a
 * copy.
 */
namespace Game.Players;

internal sealed class NicknameConfig : DataAsset
{
    private readonly List<string> _nicknames = [];

    public string? Random() => _nicknames.Count > 0 ? _nicknames[Rng.Range(0, _nicknames.Count)] : null;

    public List<string> GetNicknames() => [.. _nicknames];
}
