namespace Core;

/// <summary>Makes the identifiers that tie a reward, a purchase or a level start to its analytics events.</summary>
public static class PayloadGenerator
{
    public static string Generate() => $"{Guid.NewGuid()}:{Rng.Range(0, int.MaxValue):0000000000}";
}
