using System.Numerics;

namespace Gemlace.Engine;

/// <summary>
/// What a mesh was last turned into for the picture: its corners in picture pixels, on the sheet and in colour, and
/// what they were worked out from. While all of that stays the same, the corners are taken again as they are.
/// </summary>
internal sealed class GatheredMesh
{
    internal readonly List<Vector2> Points = [];
    internal readonly List<Vector2> SheetPoints = [];
    internal readonly List<uint> Colors = [];
    internal readonly List<ushort> Order = [];

    /// <summary>Whether each triangle has corners of its own, as a large mesh sends them.</summary>
    internal bool Apart;

    private Key _key;
    private bool _isSet;

    internal bool Holds(in Key key) => _isSet && _key == key;

    internal void Set(in Key key)
    {
        (_key, _isSet) = (key, true);
    }

    internal void Forget()
    {
        _isSet = false;
        Points.Clear();
        SheetPoints.Clear();
        Colors.Clear();
        Order.Clear();
    }

    /// <summary>Everything the corners depend on. The raster stands for its sheet and its place there.</summary>
    internal readonly record struct Key(
        Mesh Mesh, int Version, Raster Raster, Matrix3x2 LocalToPicture, Vector2 VisibleMin, Vector2 VisibleMax,
        Color Tint, Vector2 UvOffset, float Opacity);
}
