/*
 * Pairs two integers that serve as a cell, an offset or a rectangle's size. Arithmetic works on
 * each axis separately, and equality is by value, which lets the record keep opened cells in a
 * hash set.
 */
using Newtonsoft.Json;

namespace Game.MiniGames.Digger;

/// <summary>A cell of the dig: X counts columns from the left, Y rows from the top.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal readonly struct Position2Int(int x, int y) : IEquatable<Position2Int>
{
    public static readonly Position2Int Zero = new(0, 0);
    public static readonly Position2Int One = new(1, 1);

    [JsonProperty("X")] public int X { get; init; } = x;

    [JsonProperty("Y")] public int Y { get; init; } = y;

    public int Area => X * Y;

    public Position2Int Turned => new(Y, X);

    public static Position2Int operator +(Position2Int a, Position2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Position2Int operator -(Position2Int a, Position2Int b) => new(a.X - b.X, a.Y - b.Y);

    /// <summary>
    /// Multiplies axis by axis: (2,3) * (4,5) is (8,15).
    /// </summary>
    public static Position2Int operator *(Position2Int a, Position2Int b) => new(a.X * b.X, a.Y * b.Y);

    public static bool operator ==(Position2Int a, Position2Int b) => a.Equals(b);

    public static bool operator !=(Position2Int a, Position2Int b) => !a.Equals(b);

    public static implicit operator Vector2Int(Position2Int position) => new(position.X, position.Y);

    public static implicit operator Position2Int(Vector2Int vector) => new(vector.X, vector.Y);

    /// <summary>
    /// Takes the larger value per axis, so the result may equal neither input: (5,1) and (2,4) give
    /// (5,4).
    /// </summary>
    public static Position2Int Max(Position2Int a, Position2Int b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));

    public bool Equals(Position2Int other) => X == other.X && Y == other.Y;

    public override bool Equals(object? obj) => obj is Position2Int other && Equals(other);

    /// <summary>
    /// The factor makes order count: (1,2) gives 399 and (2,1) gives 795. Equal pairs must keep
    /// equal hashes, so this has to use the same fields as Equals.
    /// </summary>
    public override int GetHashCode() => (X * 397) ^ Y;

    public override string ToString() => $"[x: {X}, y: {Y}]";
}
