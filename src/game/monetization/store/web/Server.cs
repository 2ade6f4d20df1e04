/*
 * Holds string constants that equal their own names through nameof, so renaming one changes its
 * value.
 */
namespace Game.Purchasing;

[Server]
internal static class Server
{
    public const string Aghanim = nameof(Aghanim);
    public const string AppCharge = nameof(AppCharge);
}
