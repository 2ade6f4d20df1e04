/*
 * Simulates moves on a snapshot of the active segment, so that a search can try them without
 * touching the model. The constructor reads cells, lids and stash once; from then on After clones
 * the board and lets Place or PutOnStash change the clone, never the board it was called on. Place
 * ends by opening lids whose condition is met, which can uncover further cells. GetKey reduces a
 * state to a value by which the planner skips boards already seen and BoardSolver finds its place
 * in a plan.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Game.CoreKernel.Gemlace.Solver;

/// <summary>A light copy of the active segment and the stash, on which moves can be tried. It sees through unknown diamonds.</summary>
internal sealed class SolverBoard
{
    public const int ColorCount = (int)BlockType.BlockColorless + 1;

    /// <summary>What <see cref="LooseKind"/> gives for a diamond that lies face down.</summary>
    public const int UnknownKind = ColorCount;

    /// <summary>
    /// It is also above FaceDown, so test for it before decoding: 255 % 64 would pass for colour
    /// 63.
    /// </summary>
    private const byte Empty = byte.MaxValue;
    /// <summary>
    /// Colour 5 face down is stored as 69: 69 / 64 gives 1 unknown and 69 % 64 gives back 5. This
    /// holds only while colour numbers stay below 64.
    /// </summary>
    private const byte FaceDown = 64;

    private const MechanicProperty Obstacles = MechanicProperty.HidesCell | MechanicProperty.PreventsAreaGroup
        | MechanicProperty.PreventsBlockInstall | MechanicProperty.OccupyCell;

    // A cell's diamond is its colour's number, plus FaceDown while it is unknown.
    private byte[] _diamonds;
    private int[] _stash = new int[ColorCount];

    // Both are shared between copies, and replaced when a lid opens.
    private byte[] _covers;
    /// <summary>
    /// Indexes into Shape.Lids.
    /// </summary>
    private int[] _closedLids;

    /// <param name="shape">The shape of the model's active segment, as it is now.</param>
    public SolverBoard(BoardModel model, SegmentShape shape)
    {
        Shape = shape;
        var cells = shape.Cells;
        _diamonds = new byte[cells.Length];
        _covers = new byte[cells.Length];
        for (var number = 0; number < cells.Length; number++)
        {
            var cell = cells[number];
            _diamonds[number] = DiamondOf(cell);
            _covers[number] = CoversOf(cell);
            Unfinished += cell.IsComplete() ? 0 : 1;
            UnknownCount += cell.IsUnknown ? 1 : 0;
        }

        _closedLids = new int[shape.Lids.Length];
        for (var lid = 0; lid < _closedLids.Length; lid++)
            _closedLids[lid] = lid;

        foreach (var type in model.Stash.Blocks)
            _stash[(int)type]++;

        StashSize = model.Stash.Size;
        FreePlaces = model.Stash.FreePlaces;
    }

    public SegmentShape Shape { get; }

    public int StashSize { get; }

    public int FreePlaces { get; private set; }

    public int Unfinished { get; private set; }

    public int UnknownCount { get; private set; }

    public IEnumerable<int> ClosedLidColors => _closedLids.Select(lid => Shape.Lids[lid].Color);

    /// <summary>Only covered or unknown diamonds can lead to a dead end.</summary>
    public bool CanDeadEnd => UnknownCount > 0 || _covers.AsSpan().ContainsAnyExcept((byte)0);

    public int Stashed(int color) => _stash[color];

    /// <summary>The colour of a diamond that can be picked up, <see cref="UnknownKind"/>, or -1.</summary>
    public int LooseKind(int cell)
    {
        var diamond = _diamonds[cell];
        // A face-down diamond on a cell of its own colour still counts as loose, because its
        // stored number differs from the colour.
        if (diamond == Empty || diamond == Shape.Colors[cell] || _covers[cell] > 0)
            return -1;
        return diamond >= FaceDown ? UnknownKind : diamond;
    }

    /// <summary>The connected areas of empty cells of one colour.</summary>
    public List<List<int>> FindGaps()
    {
        var empty = new List<int>();
        // If the last cell is empty, the next search starts at the array's length, which IndexOf
        // allows and answers with -1.
        for (var cell = Array.IndexOf(_diamonds, Empty); cell >= 0; cell = Array.IndexOf(_diamonds, Empty, cell + 1))
            empty.Add(cell);
        return Shape.FindGroups(empty, GapKind);
    }

    /// <summary>By colour, over the unfinished cells that nothing covers and the stash.</summary>
    public (int[] Slots, int[] Diamonds, int[] KnownDiamonds) CountOpen()
    {
        var slots = new int[ColorCount];
        int[] diamonds = [.. _stash];
        int[] known = [.. _stash];
        var colors = Shape.Colors;
        for (var cell = 0; cell < _diamonds.Length; cell++)
        {
            var diamond = _diamonds[cell];
            if (diamond == colors[cell] || _covers[cell] > 0)
                continue;

            // A cell of colour 2 holding 69 adds a slot for 2 and a diamond for 5, but no known
            // diamond.
            slots[colors[cell]]++;
            if (diamond != Empty)
                diamonds[diamond % FaceDown]++;
            if (diamond < FaceDown)
                known[diamond]++;
        }

        return (slots, diamonds, known);
    }

    /// <summary>The board after a legal move; this one stays as it is.</summary>
    public SolverBoard After(SolverMove move)
    {
        var next = (SolverBoard)MemberwiseClone();
        // These two are written in place by the move, so the clone needs its own arrays.
        next._diamonds = [.. _diamonds];
        next._stash = [.. _stash];
        var held = move.From is { } from ? PickUp(Shape.NumberOf(from)) : null;
        if (move.To is { } to)
            next.Place(held, Shape.NumberOf(to));
        else
            next.PutOnStash(held!);
        return next;
    }

    /// <summary>Equal for boards from which the same moves are open.</summary>
    public UInt128 GetKey()
    {
        var cells = _diamonds.Length;
        var stash = MemoryMarshal.AsBytes(_stash.AsSpan());
        // Rented arrays may be longer and hold old bytes, so only this length is hashed.
        var length = 3 * cells + stash.Length + sizeof(int);
        var state = ArrayPool<byte>.Shared.Rent(length);
        _diamonds.CopyTo(state, 0);
        Shape.Colors.CopyTo(state, cells);
        _covers.CopyTo(state, 2 * cells);
        stash.CopyTo(state.AsSpan(3 * cells));
        MemoryMarshal.Write(state.AsSpan(3 * cells + stash.Length), FreePlaces);

        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(state.AsSpan(0, length), hash);
        ArrayPool<byte>.Shared.Return(state);
        return MemoryMarshal.Read<UInt128>(hash);
    }

    private static byte DiamondOf(CellModel cell) =>
        cell.BlockType == BlockType.None ? Empty : (byte)((int)cell.BlockType + (cell.IsUnknown ? FaceDown : 0));

    /// <summary>
    /// Counts covers rather than flagging them, since an opening lid takes off just one and the
    /// cell must stay blocked under another.
    /// </summary>
    private static byte CoversOf(CellModel cell)
    {
        byte covers = 0;
        var mechanics = cell.Mechanics;
        for (var index = 0; index < mechanics.Count; index++)
        {
            if ((mechanics[index].Properties & Obstacles) != 0)
                covers++;
        }

        return covers;
    }

    private int GapKind(int cell) => _diamonds[cell] == Empty && _covers[cell] == 0 ? Shape.Colors[cell] : -1;

    /// <summary>
    /// Order decides which diamonds go when not all fit: first those on cells of the start's
    /// colour, then by cell colour, nearest first within each. Colour fills the upper 32 bits and
    /// squared distance the lower; adding 1 keeps colour 0 behind the start's own.
    /// </summary>
    private IEnumerable<int> PickUp(int start)
    {
        var colors = Shape.Colors;
        return Shape.FindGroup(start, LooseKind)
            .OrderBy(cell => (colors[cell] == colors[start] ? 0L : colors[cell] + 1L) << 32 | (uint)Shape.DistanceSquared(cell, start));
    }

    /// <summary>
    /// What doesn't fit stays on its cell. Lids need no check here: the slot stays open and the
    /// diamond is still counted, now from the stash.
    /// </summary>
    private void PutOnStash(IEnumerable<int> held)
    {
        // Take reads FreePlaces once, before the loop lowers it.
        foreach (var cell in held.Take(FreePlaces))
        {
            UnknownCount -= _diamonds[cell] / FaceDown;
            _stash[_diamonds[cell] % FaceDown]++;
            _diamonds[cell] = Empty;
            FreePlaces--;
        }
    }

    /// <summary>
    /// Null held means the stash is the source. Held diamonds must be known and of the gap's
    /// colour, as that colour is written unchecked and UnknownCount is left alone. With five held
    /// and a gap of three, three move and two stay.
    /// </summary>
    private void Place(IEnumerable<int>? held, int start)
    {
        var color = Shape.Colors[start];
        var gap = Shape.FindGroup(start, GapKind);
        var sources = held?.Take(gap.Count).ToList();
        var count = sources?.Count ?? Math.Min(gap.Count, _stash[color]);
        foreach (var cell in gap.OrderBy(cell => Shape.DistanceSquared(cell, start)).Take(count))
            _diamonds[cell] = color;

        if (sources is null)
        {
            _stash[color] -= count;
            FreePlaces += count;
        }

        sources?.ForEach(cell => _diamonds[cell] = Empty);
        Unfinished -= count;
        OpenLids();
    }

    private void OpenLids()
    {
        // The loop runs on over the old array when the field is replaced. Counts are taken afresh
        // for each lid, because one opened just before may have uncovered slots or diamonds.
        foreach (var lid in _closedLids)
        {
            var (color, cells) = Shape.Lids[lid];
            var (slots, diamonds, _) = CountOpen();
            // A lid stays closed while its colour has both an open slot and a diamond in reach: 1
            // and 3 keep it shut, 0 and 2 open it.
            if (Math.Min(slots[color], diamonds[color]) > 0)
                continue;

            _closedLids = [.. _closedLids.Where(other => other != lid)];
            // Copied before the change, or boards earlier in the search would lose their covers
            // too.
            _covers = [.. _covers];
            foreach (var cell in cells)
                _covers[cell]--;
        }
    }
}
