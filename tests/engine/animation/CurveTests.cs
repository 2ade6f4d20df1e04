/*
 * Checks that a Curve reads from each of its JSON forms, evaluates to known values and keeps its
 * keys when written and read again.
 */
using Newtonsoft.Json;

namespace Gemlace.Engine.Tests;

public sealed class CurveTests
{
    /// <summary>
    /// The last row gives each key as time, value, slope in and slope out: slopes 4 and -4 between
    /// two zeros lift the middle to 4/8 + 4/8 = 1. The row before asks past the last key and gets
    /// its value.
    /// </summary>
    [Theory]
    [InlineData("2", 0.3f, 2)]
    [InlineData("\"InQuad\"", 0.5f, 0.25f)]
    [InlineData("[0, 4]", 0.25f, 1)]
    [InlineData("[0, 4, 0]", 0.25f, 2)]
    [InlineData("[[0, 1], [2, 3], [4, 0]]", 2, 3)]
    [InlineData("[[0, 1], [2, 3]]", 9, 3)]
    [InlineData("[[0, 0, 0, 4], [1, 0, -4, 0]]", 0.5f, 1)]
    public void ReadsEveryFormAndWritesItBack(string json, float time, float expected)
    {
        var curve = JsonConvert.DeserializeObject<Curve>(json)!;
        Assert.Equal(expected, curve.Evaluate(time), 1e-4);
        Assert.Equal(curve.Keys, JsonConvert.DeserializeObject<Curve>(JsonConvert.SerializeObject(curve))!.Keys);
    }

    [Fact]
    public void RefusesWhatIsNoCurve() => Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<Curve>("\"Wobble\""));

    [Fact]
    public void SmoothCurvesStayWithinTheirPoints()
    {
        // A spline that takes each slope from the neighbouring points would rise to about 1.1
        // between 0.95 and 1.
        Curve curve = [0, 0.95f, 1, 0];
        Assert.All(Enumerable.Range(0, 101), i => Assert.InRange(curve.Evaluate(i / 100f), -1e-5, 1 + 1e-5));
    }
}
