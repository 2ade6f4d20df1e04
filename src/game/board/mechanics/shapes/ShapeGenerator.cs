/*
 * Picks cells for a shape from a list of allowed positions. ChooseCorner draws the start corner,
 * the start rectangle is added, and then rings of neighbours are used up until the size is reached
 * or no candidates remain. Only the corner is random: growth after it follows the order of
 * NEIGHBORS, so reordering that array changes the shapes.
 */
namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>Grows a random connected shape of cells, ring by ring, out of a rectangle placed at random.</summary>
internal static class ShapeGenerator
{
    /// <summary>Edges and corners alike connect a shape.</summary>
    public static readonly Vector2Int[] NEIGHBORS =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(1, 0), new(1, 1), new(0, 1), new(-1, 1), new(-1, 0),
    ];

    /// <summary>
    /// The start rectangle is taken whole, so the shape can be larger than <paramref name="size"/>; it is smaller when the
    /// candidates that touch it run out.
    /// </summary>
    /// <param name="startPosition">The lower left corner of the start rectangle.</param>
    public static List<Vector2Int> GenerateShape(
        IReadOnlyList<Vector2Int> positions, int size, Vector2Int startAreaSize, out Vector2Int startPosition)
    {
        if (positions.Count < size)
            throw new InvalidOperationException("Shape size is larger then available area.");
        // Reached when the list is empty and the size is zero or less, which the check above lets
        // through; drawing a corner needs at least one position.
        if (positions.Count == 0)
            throw new InvalidOperationException("There are no cells to start a shape from.");

        var available = positions.ToHashSet();
        var result = new List<Vector2Int>();
        var taken = new HashSet<Vector2Int>();
        var frontier = new List<Vector2Int>();
        var inFrontier = new HashSet<Vector2Int>();

        startPosition = ChooseCorner(positions, available, startAreaSize);
        for (var i = 0; i < startAreaSize.X; i++)
        {
            for (var j = 0; j < startAreaSize.Y; j++)
            {
                var cell = startPosition + new Vector2Int(i, j);
                // When no corner fits the whole rectangle, ChooseCorner returns an arbitrary
                // position, so some cells of the rectangle may be missing and are skipped.
                if (available.Contains(cell))
                    Add(cell);
            }
        }

        var ring = TakeFrontier();
        while (result.Count < size)
        {
            // Neighbours found while a ring is being used wait in the frontier until that ring is
            // spent, which keeps growth close to the start.
            if (ring.Count == 0)
                ring = TakeFrontier();
            if (ring.Count == 0)
                break;

            // Taken from the end, so the last neighbour found goes first. From a single cell on
            // open ground with size 4, the offsets added are (-1, 0), (-1, 1) and (0, 1).
            var next = ring[^1];
            ring.RemoveAt(ring.Count - 1);
            // A cell still waiting in this ring can be queued again for the next one by a
            // neighbour added before it, so it may come up a second time after it was taken.
            if (available.Contains(next))
                Add(next);
        }

        return result;

        void Add(Vector2Int cell)
        {
            available.Remove(cell);
            result.Add(cell);
            taken.Add(cell);
            foreach (var offset in NEIGHBORS)
            {
                var neighbour = cell + offset;
                if (available.Contains(neighbour) && !taken.Contains(neighbour) && inFrontier.Add(neighbour))
                    frontier.Add(neighbour);
            }
        }

        List<Vector2Int> TakeFrontier()
        {
            var cells = frontier.ToList();
            frontier.Clear();
            inFrontier.Clear();
            return cells;
        }
    }

    private static Vector2Int ChooseCorner(IReadOnlyList<Vector2Int> positions, HashSet<Vector2Int> available, Vector2Int area)
    {
        // A one-cell area fits at any position, so the search is skipped.
        if (area.X > 1 || area.Y > 1)
        {
            var fitting = positions.Where(corner => Fits(corner, available, area)).ToList();
            if (fitting.Count > 0)
                return fitting[Rng.Range(0, fitting.Count)];
        }

        return positions[Rng.Range(0, positions.Count)];
    }

    private static bool Fits(Vector2Int corner, HashSet<Vector2Int> available, Vector2Int area)
    {
        for (var i = 0; i < area.X; i++)
        {
            for (var j = 0; j < area.Y; j++)
            {
                if (!available.Contains(corner + new Vector2Int(i, j)))
                    return false;
            }
        }

        return true;
    }
}
