/*
 * Keeps the cells a solver may still use as a bitmap, 64 cells to a word, so that testing or
 * taking a rectangle works on whole words of each row. The constructor sets the bits and
 * flood-fills the connected pieces once; Remove and Restore later change the bits and
 * AvailableCount but not the pieces, whose boxes therefore stay upper bounds. GetAnchors proposes
 * cells to start at, GetComponentMaxSize rules out sizes cheaply, and IsAvailable gives the exact
 * answer. The grid changes in place, so a solver that backtracks must pair each Remove with a
 * Restore of the same rectangle.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

internal static partial class SegmentsSlicer
{
    /// <summary>
    /// The free cells of the area being sliced, as rows of bits over its bounding box, and its connected pieces.
    /// Methods taking a position or a rectangle speak in level cells; those taking x and y apart, in cells of the box.
    /// </summary>
    public sealed class SliceGrid
    {
        /// <summary>
        /// Must match the width of the ulong words in _rows, as cell x sits in word x / 64 at bit x
        /// % 64: cell 70 is word 1, bit 6.
        /// </summary>
        private const int WordBits = 64;

        private readonly int _minX;
        private readonly int _minY;
        private readonly int _wordCount;
        private readonly ulong[] _rows;
        /// <summary>
        /// Index into _components, or -1 for a cell outside the area. Written only while building,
        /// so a cell taken later keeps its piece.
        /// </summary>
        private readonly int[,] _componentIds;
        private readonly List<GridComponent> _components = [];

        /// <summary>
        /// The cells must be non-empty, since Min and Max throw on an empty sequence, and distinct,
        /// since AvailableCount takes their count while a repeated cell sets just one bit.
        /// </summary>
        public SliceGrid(IReadOnlyCollection<Vector2Int> cells)
        {
            _minX = cells.Min(static cell => cell.X);
            _minY = cells.Min(static cell => cell.Y);
            Width = cells.Max(static cell => cell.X) - _minX + 1;
            Height = cells.Max(static cell => cell.Y) - _minY + 1;
            _wordCount = DivideRoundUp(Width, WordBits);
            _rows = new ulong[_wordCount * Height];
            _componentIds = new int[Width, Height];
            // Zero is a real piece id, so the array's default cannot mean unvisited;
            // BuildComponents relies on the -1.
            for (var x = 0; x < Width; x++)
            {
                for (var y = 0; y < Height; y++)
                    _componentIds[x, y] = -1;
            }

            foreach (var cell in cells)
                SetCell(cell.X - _minX, cell.Y - _minY, true);
            AvailableCount = cells.Count;
            BuildComponents();
        }

        public int Width { get; }

        public int Height { get; }

        public int AvailableCount { get; private set; }

        public bool IsAvailable(RectangleCandidate candidate) => IsAvailable(candidate.Origin, candidate.Width, candidate.Height);

        public bool IsAvailable(Vector2Int origin, int width, int height)
        {
            var (lx, ly) = (origin.X - _minX, origin.Y - _minY);
            // HasRange does no bounds check of its own, so a rectangle sticking out of the box has
            // to be refused here.
            if (lx < 0 || ly < 0 || lx + width > Width || ly + height > Height)
                return false;

            for (var row = ly; row < ly + height; row++)
            {
                if (!HasRange(row, lx, width))
                    return false;
            }

            return true;
        }

        /// <summary>How many rows from the origin up are free across the width, at most the given number.</summary>
        public int GetAvailableHeight(Vector2Int origin, int width, int maxHeight)
        {
            // Grows the block a row at a time and stops at the first height that fails: with 5
            // rows asked and the third blocked, k = 3 fails and the answer is 2.
            for (var k = 1; k <= maxHeight; k++)
            {
                if (!IsAvailable(origin, width, k))
                    return k - 1;
            }

            return Math.Max(0, maxHeight);
        }

        /// <summary>The room from the cell to the far corner of its piece's bounding box; none outside the pieces.</summary>
        public (int Width, int Height) GetComponentMaxSize(Vector2Int origin)
        {
            var (lx, ly) = (origin.X - _minX, origin.Y - _minY);
            if (lx < 0 || ly < 0 || lx >= Width || ly >= Height || _componentIds[lx, ly] < 0)
                return (0, 0);

            // Cells already taken and gaps in the outline are counted too, so the result is a
            // bound for discarding sizes, not a promise of room. With XMax 9 and lx 4 the width is
            // 6.
            var component = _components[_componentIds[lx, ly]];
            return (component.XMax - lx + 1, component.YMax - ly + 1);
        }

        /// <summary>The cell's rank row by row.</summary>
        public int GetAnchorOrder(Vector2Int position) => Width * (position.Y - _minY) + (position.X - _minX);

        /// <summary>A cell where a rectangle can start flush against the area's edge or taken cells, left or below.</summary>
        public bool IsBoundaryAnchor(Vector2Int position)
        {
            if (position.X == _minX || position.Y == _minY)
                return true;

            var (lx, ly) = (position.X - _minX, position.Y - _minY);
            return !IsCellAvailable(lx - 1, ly) || !IsCellAvailable(lx, ly - 1);
        }

        /// <summary>
        /// Free cells to start rectangles at: first those touching created cells, then those on a boundary, then any,
        /// spread over the pieces of the area.
        /// </summary>
        public List<Vector2Int> GetAnchors(IReadOnlySet<Vector2Int> createdPositions, int maxCount)
        {
            // The caps apply to the running total: for 256, touching cells may fill 128 places,
            // boundary cells bring it to 192, and any cells take the rest. The shared set keeps a
            // cell that passes several tests from being listed twice.
            var anchors = new List<Vector2Int>(maxCount);
            var added = new HashSet<Vector2Int>();
            if (createdPositions.Count > 0)
                AddAnchorsByComponents(anchors, added, Math.Max(1, maxCount / 2), cell => HasAdjacentPosition(cell, createdPositions));
            AddAnchorsByComponents(anchors, added, Math.Max(anchors.Count, maxCount * 3 / 4), IsBoundaryAnchor);
            AddAnchorsByComponents(anchors, added, maxCount, static _ => true);
            return anchors;
        }

        /// <summary>
        /// The first pass gives each piece an equal share, so that one large piece cannot use up
        /// the places; the second fills what small pieces left over. maxCount limits the whole
        /// list, not this call.
        /// </summary>
        public void AddAnchorsByComponents(List<Vector2Int> anchors, HashSet<Vector2Int> addedAnchors, int maxCount, Func<Vector2Int, bool> predicate)
        {
            if (_components.Count == 0 || anchors.Count >= maxCount)
                return;

            var share = Math.Max(1, DivideRoundUp(maxCount - anchors.Count, _components.Count));
            foreach (var component in _components)
                AddAnchors(anchors, addedAnchors, Math.Min(maxCount, share + anchors.Count), component, predicate);

            if (anchors.Count >= maxCount)
                return;

            foreach (var component in _components)
                AddAnchors(anchors, addedAnchors, maxCount, component, predicate);
        }

        public void AddAnchors(List<Vector2Int> anchors, HashSet<Vector2Int> addedAnchors, int maxCount, GridComponent component, Func<Vector2Int, bool> predicate)
        {
            for (var y = component.YMin; y <= component.YMax; y++)
            {
                for (var x = component.XMin; x <= component.XMax; x++)
                {
                    if (anchors.Count >= maxCount)
                        return;
                    // Bounding boxes of pieces can overlap, as when one piece lies in the bend of
                    // another, so the id is checked as well as the bit.
                    if (_componentIds[x, y] != component.Id || !IsCellAvailable(x, y))
                        continue;

                    var position = ToWorldPosition(x, y);
                    // The test runs before the set is touched, so a cell that fails here can still
                    // be added under a later, looser test.
                    if (predicate(position) && addedAnchors.Add(position))
                        anchors.Add(position);
                }
            }
        }

        /// <summary>A free block for a row of the given width, leaving the reserved rows free above it.</summary>
        public bool TryFindShelf(int width, int minHeight, int maxHeight, int reservedHeight, IReadOnlySet<Vector2Int> createdPositions, out ShelfCandidate shelf)
        {
            // Takes the first anchor that works, not the best, so the order from GetAnchors
            // decides where the rows go.
            foreach (var anchor in GetAnchors(createdPositions, MaxAnchorsPerSegment))
            {
                var (componentWidth, componentHeight) = GetComponentMaxSize(anchor);
                if (componentWidth < width || componentHeight < minHeight)
                    continue;

                // Asks for the reserved rows as well, then gives them back: with heights 2 to 4
                // and 3 reserved, 6 free rows give min(4, 6 - 3) = 3, while 4 free rows give 1 and
                // the anchor is passed over.
                var free = GetAvailableHeight(anchor, width, maxHeight + reservedHeight);
                if (free < minHeight)
                    continue;

                var height = Math.Min(maxHeight, free - reservedHeight);
                if (height >= minHeight)
                {
                    shelf = new ShelfCandidate(anchor, height);
                    return true;
                }
            }

            shelf = default;
            return false;
        }

        /// <summary>
        /// The rectangle must lie in the box and be wholly free: the count drops by the full area
        /// whatever the bits were.
        /// </summary>
        public void Remove(RectangleCandidate candidate)
        {
            SetRectangleAvailability(candidate, false);
            AvailableCount -= candidate.Area;
        }

        public void Restore(RectangleCandidate candidate)
        {
            SetRectangleAvailability(candidate, true);
            AvailableCount += candidate.Area;
        }

        public List<Vector2Int> CreatePositions(RectangleCandidate candidate) => CreateRectanglePositions(candidate);

        /// <summary>
        /// Coordinates outside the box answer false before any indexing, so callers may ask about
        /// neighbours beyond an edge.
        /// </summary>
        public bool IsCellAvailable(int x, int y) =>
            x >= 0 && y >= 0 && x < Width && y < Height && (_rows[GetWordIndex(y, x / WordBits)] & (1UL << (x % WordBits))) != 0;

        /// <summary>
        /// Tests a run inside one row, of width at least 1. From x = 60 with width 10 it reads bits
        /// 60 to 63 of word 0 and bits 0 to 5 of word 1.
        /// </summary>
        public bool HasRange(int y, int x, int width)
        {
            var (first, last) = (x / WordBits, (x + width - 1) / WordBits);
            // End bit 63 takes a separate branch in GetMask, because C# treats a ulong shift by 64
            // as a shift by 0, which would make the mask empty.
            var firstMask = GetMask(x % WordBits, WordBits - 1);
            var lastMask = GetMask(0, (x + width - 1) % WordBits);
            if (first == last)
            {
                var mask = firstMask & lastMask;
                return (_rows[GetWordIndex(y, first)] & mask) == mask;
            }

            if ((_rows[GetWordIndex(y, first)] & firstMask) != firstMask || (_rows[GetWordIndex(y, last)] & lastMask) != lastMask)
                return false;
            for (var word = first + 1; word < last; word++)
            {
                if (_rows[GetWordIndex(y, word)] != ulong.MaxValue)
                    return false;
            }

            return true;
        }

        public void SetRectangleAvailability(RectangleCandidate candidate, bool available)
        {
            var (lx, ly) = (candidate.Origin.X - _minX, candidate.Origin.Y - _minY);
            for (var row = ly; row < ly + candidate.Height; row++)
                SetRangeAvailability(row, lx, candidate.Width, available);
        }

        public void SetRangeAvailability(int y, int x, int width, bool available)
        {
            var (first, last) = (x / WordBits, (x + width - 1) / WordBits);
            var firstMask = GetMask(x % WordBits, WordBits - 1);
            var lastMask = GetMask(0, (x + width - 1) % WordBits);
            if (first == last)
            {
                ApplyMask(y, first, firstMask & lastMask, available);
                return;
            }

            ApplyMask(y, first, firstMask, available);
            for (var word = first + 1; word < last; word++)
                ApplyMask(y, word, ulong.MaxValue, available);
            ApplyMask(y, last, lastMask, available);
        }

        public void SetCell(int x, int y, bool available) => ApplyMask(y, x / WordBits, 1UL << (x % WordBits), available);

        public void ApplyMask(int y, int word, ulong mask, bool available)
        {
            if (available)
                _rows[GetWordIndex(y, word)] |= mask;
            else
                _rows[GetWordIndex(y, word)] &= ~mask;
        }

        public int GetWordIndex(int y, int word) => y * _wordCount + word;

        /// <summary>The bits from the start to the end, both included.</summary>
        public static ulong GetMask(int startBit, int endBit) =>
            endBit >= WordBits - 1 ? ulong.MaxValue << startBit : ((1UL << (endBit + 1)) - 1) & (ulong.MaxValue << startBit);

        public Vector2Int ToWorldPosition(int x, int y) => new(x + _minX, y + _minY);

        // Pieces join through side neighbours only; ids follow each piece's first cell row by row.
        private void BuildComponents()
        {
            var queue = new Queue<(int X, int Y)>();
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    if (!IsCellAvailable(x, y) || _componentIds[x, y] != -1)
                        continue;

                    // The id equals the index the piece will get in _components, which
                    // GetComponentMaxSize relies on when it looks a piece up.
                    var component = new GridComponent(_components.Count, x, y);
                    _componentIds[x, y] = component.Id;
                    queue.Enqueue((x, y));
                    while (queue.TryDequeue(out var cell))
                    {
                        component = component.Include(cell.X, cell.Y);
                        foreach (var step in Directions)
                        {
                            var (nx, ny) = (cell.X + step.X, cell.Y + step.Y);
                            if (IsCellAvailable(nx, ny) && _componentIds[nx, ny] == -1)
                            {
                                // Marked on entering the queue rather than on leaving it, so a
                                // cell reached from two neighbours is queued once.
                                _componentIds[nx, ny] = component.Id;
                                queue.Enqueue((nx, ny));
                            }
                        }
                    }

                    // Added only after the fill, because the list holds a copy of the struct and
                    // would otherwise keep the box of the first cell.
                    _components.Add(component);
                }
            }
        }
    }

    /// <summary>One connected piece of the area, with its bounding box in cells of the grid's box.</summary>
    public readonly record struct GridComponent(int Id, int XMin, int XMax, int YMin, int YMax)
    {
        public GridComponent(int id, int x, int y) : this(id, x, x, y, y)
        {
        }

        public GridComponent Include(int x, int y) =>
            new(Id, Math.Min(XMin, x), Math.Max(XMax, x), Math.Min(YMin, y), Math.Max(YMax, y));
    }
}
