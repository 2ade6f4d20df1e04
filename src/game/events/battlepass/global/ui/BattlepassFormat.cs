using System.Globalization;

namespace Game.Battlepass.Global.UI;

/// <summary>How the pass's screens write its points.</summary>
internal static class BattlepassFormat
{
    public static string Points(int points, int of) => points.FormatProgress(of);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
