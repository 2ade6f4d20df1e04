namespace Core;

/// <summary>A span to look back over. A positive member is its length in seconds; a negative one depends on the moment.</summary>
public enum Period
{
    Undefined = 0,
    Total = -10,
    Today = -20,
    Runtime = -25,
    Session = -30,
    SinceLastWin = -40,
    M1 = 60,
    H1 = 3600,
    H2 = 2 * H1,
    H3 = 3 * H1,
    H4 = 4 * H1,
    H8 = 8 * H1,
    D1 = 86_400,
    D2 = 2 * D1,
    D3 = 3 * D1,
    D4 = 4 * D1,
    D5 = 5 * D1,
    D6 = 6 * D1,
    D7 = 7 * D1,
    D14 = 14 * D1,
    D15 = 15 * D1,
    D28 = 28 * D1,
    D30 = 30 * D1,
    D180 = 180 * D1,
}
