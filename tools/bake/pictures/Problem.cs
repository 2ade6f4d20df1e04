namespace Gemlace.Bake;

/// <summary>A broken rule: in which file, where in it, and what the rule asks.</summary>
internal sealed record Problem(string File, string Place, string Rule, bool IsError = true)
{
    public static string At(Vector2Int cell) => $"cell {cell}";

    public override string ToString() => $"{File}: {Place}: {(IsError ? "error" : "warning")}: {Rule}";
}
