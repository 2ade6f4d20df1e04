namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>The cells from <see cref="Origin"/> (the corner with the least x and y) across and up.</summary>
internal readonly record struct RectangleCandidate(Vector2Int Origin, int Width, int Height)
{
    public RectangleCandidate(int x, int y, int width, int height) : this(new Vector2Int(x, y), width, height)
    {
    }

    public int Area => Width * Height;
}
