namespace Game.MiniGames.Plinko;

/// <summary>
/// Tells which of many discs of one size, drawn in order, can be left out because every solid pixel of theirs lies
/// under a solid pixel of a disc drawn after them: only the smoothed rim of such a disc, a pixel wide, could have
/// shown, and only where rims meet. It works on a grid of whole pixels, one bit each, walking the discs from the last
/// drawn to the first.
/// </summary>
internal sealed class DiscCover
{
    private ulong[] _bits = [];
    private int _words;

    /// <summary>
    /// Marks as hidden each disc, given by its centre in pixels, whose solid face the later ones cover; the last one
    /// drawn is never hidden.
    /// </summary>
    public void FindHidden(ReadOnlySpan<Vector2> centres, float radius, Span<bool> hidden)
    {
        hidden.Clear();
        // A pixel is solid when its centre lies half a pixel inside the edge, where the smoothing of the edge begins.
        var solid = radius - 0.5f;
        if (centres.Length < 2 || !(solid > 0.5f))
            return;

        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var centre in centres)
            (min, max) = (Vector2.Min(min, centre), Vector2.Max(max, centre));
        if (!float.IsFinite(min.X + min.Y + max.X + max.Y))
            return;

        // One pixel of room all round, so that every row and column a face touches is on the grid.
        var origin = new Vector2(MathF.Floor(min.X - radius) - 1, MathF.Floor(min.Y - radius) - 1);
        Clear((int)(max.X + radius - origin.X) + 2, (int)(max.Y + radius - origin.Y) + 2);
        for (var i = centres.Length - 1; i >= 0; i--)
        {
            var centre = centres[i] - origin;
            if (Covers(centre, solid))
                hidden[i] = true;
            else
                Cover(centre, solid);
        }
    }

    // Every solid pixel of the face is already covered.
    private bool Covers(Vector2 centre, float solid)
    {
        for (var row = (int)MathF.Ceiling(centre.Y - solid - 0.5f); row <= (int)MathF.Floor(centre.Y + solid - 0.5f); row++)
        {
            if (SolidSpan(row, centre, solid) is var (from, to) && from <= to && !AllSet(row, from, to))
                return false;
        }
        return true;
    }

    private void Cover(Vector2 centre, float solid)
    {
        for (var row = (int)MathF.Ceiling(centre.Y - solid - 0.5f); row <= (int)MathF.Floor(centre.Y + solid - 0.5f); row++)
        {
            if (SolidSpan(row, centre, solid) is var (from, to) && from <= to)
                Set(row, from, to);
        }
    }

    // The columns of a row whose pixels have their centres on the solid face.
    private static (int From, int To) SolidSpan(int row, Vector2 centre, float solid)
    {
        var dy = row + 0.5f - centre.Y;
        var half = MathF.Sqrt(MathF.Max(0, solid * solid - dy * dy));
        return ((int)MathF.Ceiling(centre.X - half - 0.5f), (int)MathF.Floor(centre.X + half - 0.5f));
    }

    private void Clear(int width, int height)
    {
        _words = (width + 63) / 64;
        var needed = _words * height;
        if (_bits.Length < needed)
            _bits = new ulong[Math.Max(needed, 2 * _bits.Length)];
        else
            Array.Clear(_bits, 0, needed);
    }

    private bool AllSet(int row, int from, int to)
    {
        var line = _bits.AsSpan(row * _words, _words);
        for (var word = from / 64; word <= to / 64; word++)
        {
            var mask = Span(word, from, to);
            if ((line[word] & mask) != mask)
                return false;
        }
        return true;
    }

    private void Set(int row, int from, int to)
    {
        var line = _bits.AsSpan(row * _words, _words);
        for (var word = from / 64; word <= to / 64; word++)
            line[word] |= Span(word, from, to);
    }

    // The bits of one word that lie between two columns, both included.
    private static ulong Span(int word, int from, int to)
    {
        var low = Math.Max(from - word * 64, 0);
        var high = Math.Min(to - word * 64, 63);
        var upper = high == 63 ? ulong.MaxValue : (1UL << (high + 1)) - 1;
        return upper & ~((1UL << low) - 1);
    }
}
