/*
 * Lays out, restores and opens the grid of a dig stage. GenerateField tries random layouts until
 * one holds all the stage's objects, then saves it to the record; Load rebuilds the same grid from
 * that record. A cell stores the key of the object over it, which leads to the object's place and
 * size in record.FieldObjects. UnlockCell writes to grid and record alike, and TryUnlockObject
 * reads both. One of GenerateField or Load must run first, as the grid is empty until then.
 */
namespace Game.MiniGames.Digger;

/// <summary>
/// The grid of the current stage. A new stage hides its gems, largest first, and then its bonuses at random free
/// places; what was placed goes into the record, so the field comes back unchanged after a restart.
/// </summary>
internal sealed class DiggerFieldModel(DiggerBalance balance, DiggerRecord record)
{
    /// <summary>
    /// Tries for one stage; the fallback stage gets as many of its own.
    /// </summary>
    public const int GENERATION_LIMIT = 30;

    /// <summary>
    /// Working lists, cleared and refilled for each object placed, so their contents hold only
    /// until the next search.
    /// </summary>
    private readonly List<Position2Int> _free = [];
    private readonly List<string> _ids = [];
    private DiggerCellModel[,] _cells = new DiggerCellModel[0, 0];

    public Position2Int Size { get; private set; }

    /// <summary>
    /// Gives a copy of the cell, so changing it does not touch the field. A position outside the
    /// grid throws; Contains tells beforehand.
    /// </summary>
    public DiggerCellModel this[Position2Int position] => _cells[position.X, position.Y];

    public void GenerateField(DiggerStageConfig stage)
    {
        Allocate(stage.FieldSize);
        var objects = new Dictionary<string, DiggerFieldObjectData>();
        for (var attempt = 1; ; attempt++)
        {
            if (TryGenerateField(stage, objects))
            {
                Log.Warning($"[Digger] generation attempts {attempt}");
                // The record is written on success alone, so a layout given up halfway does not
                // reach it.
                record.SetFieldData(objects);
                record.GenerationFailed = false;
                return;
            }

            // A failed try leaves the objects it did place in the cells, where they would take
            // room from the next one.
            ClearObjects();
            // After try 30 the test is 31 > 30 and the loop ends.
            if (attempt + 1 > GENERATION_LIMIT)
                break;
        }

        Log.Error("[Digger] generation failed");
        // The first main stage is authored to fit; were it not to, the field would stay empty rather than recurse.
        if (stage != balance.MainStages[0])
            GenerateField(balance.MainStages[0]);
        // Must follow the fallback, which sets the flag to false when it succeeds; the failure of
        // the stage asked for would otherwise be lost.
        record.GenerationFailed = true;
    }

    /// <summary>Lays the saved objects and open cells again.</summary>
    public void Load(DiggerStageConfig stage)
    {
        Allocate(stage.FieldSize);
        foreach (var data in record.FieldObjects.Values)
            PlaceObject(data);
        foreach (var cell in record.UnlockedCells)
        {
            // A saved cell may lie outside if the stage's size has since changed, and is then
            // passed over.
            if (Contains(cell))
                _cells[cell.X, cell.Y].IsUnlocked = true;
        }
    }

    public void UnlockCell(Position2Int position)
    {
        _cells[position.X, position.Y].IsUnlocked = true;
        record.UnlockCell(position);
    }

    /// <summary>Every cell of the object is open.</summary>
    public bool TryUnlockObject(string? key)
    {
        // Only a test, in spite of its name: it opens nothing. The key is a cell's ObjId, so a
        // cell with no object gives false.
        if (string.IsNullOrEmpty(key) || !record.FieldObjects.TryGetValue(key, out var data))
            return false;

        for (var x = data.Position.X; x < data.Position.X + data.Size.X; x++)
        {
            for (var y = data.Position.Y; y < data.Position.Y + data.Size.Y; y++)
            {
                // A part of the object that lies outside the field counts as closed.
                if (!Contains(new Position2Int(x, y)) || !_cells[x, y].IsUnlocked)
                    return false;
            }
        }

        return true;
    }

    public bool Contains(Position2Int position) => position.X >= 0 && position.Y >= 0 && position.X < Size.X && position.Y < Size.Y;

    /// <summary>
    /// Returns false at the first object without room, leaving the earlier ones in the cells for
    /// the caller to clear. Large gems go first because small ones could break up the room they
    /// need.
    /// </summary>
    private bool TryGenerateField(DiggerStageConfig stage, Dictionary<string, DiggerFieldObjectData> objects)
    {
        objects.Clear();
        // A stable sort: gems of one area keep the order the stage gives them.
        foreach (var size in stage.FieldGems.Select(gem => gem.Size).OrderByDescending(size => size.Area))
        {
            if (!TryAdd(objects, size, DiggerFieldObjectType.Gem, "gem_{0}"))
                return false;
        }

        for (var i = 0; i < stage.BonusCount; i++)
        {
            if (!TryAdd(objects, Position2Int.One, DiggerFieldObjectType.Bonus, "bonus_{0}"))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Keys are numbered by the count of all objects so far, gems and bonuses together: three gems
    /// take gem_0 to gem_2 and the first bonus is bonus_3.
    /// </summary>
    private bool TryAdd(Dictionary<string, DiggerFieldObjectData> objects, Position2Int size, DiggerFieldObjectType type, string keyFormat)
    {
        GetFreePositions(size);
        if (_free.Count == 0)
            return false;

        var position = _free[Rng.Range(0, _free.Count)];
        // The id is null when nothing in the catalogue fits the size; the object is still laid and
        // takes up its cells.
        var id = type == DiggerFieldObjectType.Gem ? GetObjectOfSize(size) : GetBonusesOfSize(size);
        var data = new DiggerFieldObjectData(string.Format(System.Globalization.CultureInfo.InvariantCulture, keyFormat, objects.Count), id, type, position, size);
        PlaceObject(data);
        objects.Add(data.Key, data);
        return true;
    }

    private string? GetObjectOfSize(Position2Int size)
    {
        _ids.Clear();
        foreach (var gem in balance.Gems)
        {
            if (gem.Fits(size))
                _ids.Add(gem.ID);
        }

        return PickOne();
    }

    private string? GetBonusesOfSize(Position2Int size)
    {
        _ids.Clear();
        foreach (var bonus in balance.Bonuses)
        {
            if (bonus.Fits(size) && bonus.ID is { } id)
                _ids.Add(id);
        }

        return PickOne();
    }

    private string? PickOne() => _ids.Count == 0 ? null : _ids[Rng.Range(0, _ids.Count)];

    /// <summary>
    /// Collects the top-left corners where an object of this size has room. On an empty field of 5
    /// by 4, a 2 by 3 gem may start at x 0 to 3 and y 0 to 1, so at 8 places.
    /// </summary>
    private void GetFreePositions(Position2Int size)
    {
        _free.Clear();
        if (size.X > Size.X || size.Y > Size.Y)
            return;

        for (var x = 0; x <= Size.X - size.X; x++)
        {
            for (var y = 0; y <= Size.Y - size.Y; y++)
            {
                if (CanPlace(x, y, size))
                    _free.Add(new Position2Int(x, y));
            }
        }
    }

    /// <summary>
    /// Does not check the field's edges; GetFreePositions keeps its corners far enough in.
    /// </summary>
    private bool CanPlace(int left, int top, Position2Int size)
    {
        for (var x = left; x < left + size.X; x++)
        {
            for (var y = top; y < top + size.Y; y++)
            {
                if (!_cells[x, y].IsFree)
                    return false;
            }
        }

        return true;
    }

    private void PlaceObject(DiggerFieldObjectData data)
    {
        for (var x = data.Position.X; x < data.Position.X + data.Size.X; x++)
        {
            for (var y = data.Position.Y; y < data.Position.Y + data.Size.Y; y++)
            {
                // Cells outside are skipped, so a saved object that no longer fits is laid in part
                // instead of throwing.
                if (Contains(new Position2Int(x, y)))
                    _cells[x, y].ObjId = data.Key;
            }
        }
    }

    private void Allocate(Position2Int size)
    {
        Size = size;
        // A negative length would throw, so it becomes zero; Size keeps the given value, and
        // Contains is then false everywhere.
        _cells = new DiggerCellModel[Math.Max(0, size.X), Math.Max(0, size.Y)];
    }

    /// <summary>
    /// Clears the objects but leaves the open flags as they are.
    /// </summary>
    private void ClearObjects()
    {
        for (var x = 0; x < Size.X; x++)
        {
            for (var y = 0; y < Size.Y; y++)
                _cells[x, y].ObjId = null;
        }
    }
}
