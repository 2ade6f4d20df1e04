namespace Gemlace.Bake;

/// <summary>A source cannot be read any further. Whoever opened the file adds its name.</summary>
internal sealed class SourceException(string place, string rule) : Exception(rule)
{
    public Problem In(string file) => new(file, place, Message);
}
