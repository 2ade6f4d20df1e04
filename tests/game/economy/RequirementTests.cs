/*
 * Checks the requirements that gate content: how operators and versions compare, how configured
 * JSON is evaluated against a running game, and how a segment's name is derived from its
 * requirements. Plain comparisons call Check on the requirement itself. Those that depend on game
 * state go through the RequirementChecker of a launched Journey, which finds a checker for each
 * type. Segments are linked into tiers, because a tier's interval is bounded by its neighbours'
 * thresholds.
 */
namespace Game.Tests;

public sealed class RequirementTests
{
    /// <summary>
    /// The measured value stands on the left: "&lt;" with operand 3 and measured 2 asks whether 2
    /// &lt; 3. MOD asks for a remainder of zero, so -6 holds for 3 and 4 does not. An operand of 0
    /// matches only 0 instead of dividing by it, and int.MinValue with -1 must hold although the
    /// plain C# remainder throws an overflow there. The unknown sign "=" does not hold even for
    /// equal values.
    /// </summary>
    [Theory]
    [InlineData("==", 3, 3, true)]
    [InlineData("!=", 3, 3, false)]
    [InlineData("<", 3, 2, true)]
    [InlineData(">=", 3, 2, false)]
    [InlineData("MOD", 3, -6, true)]
    [InlineData("MOD", 3, 4, false)]
    [InlineData("MOD", 0, 0, true)]
    [InlineData("MOD", 0, 5, false)]
    [InlineData("MOD", -1, int.MinValue, true)]
    [InlineData("=", 3, 3, false)]
    public void OperatorsAreReadFromTheirSigns(string sign, int operand, int measured, bool holds) =>
        Assert.Equal(holds, Json.Deserialize<RequirementCoreLevel>($$"""{"Operator":"{{sign}}","Value":{{operand}}}""")!.Check(measured));

    /// <summary>
    /// Components compare as numbers, so 1.9.5 is below 1.10. A version without a third component
    /// ranks below one with a zero there, so 1.2 is below 1.2.0. An operand that cannot be parsed
    /// never holds, not even for NE. A missing measured version differs from every operand, but is
    /// not at least any of them.
    /// </summary>
    [Theory]
    [InlineData("1.10", "LT", "1.9.5", true)]
    [InlineData("1.2.0", "LT", "1.2", true)]
    [InlineData("abc", "NE", "1.0", false)]
    [InlineData("1.0", "NE", null, true)]
    [InlineData("1.0", "GE", null, false)]
    public void VersionsCompareByComponent(string operand, string op, string? measured, bool holds)
    {
        var requirement = new RequirementInstallVersion { Operator = Enum.Parse<Operator>(op), Value = operand };
        Assert.Equal(holds, requirement.Check(measured is null ? null : Version.Parse(measured)));
    }

    /// <summary>
    /// An empty AND holds, an empty OR does not, and a NOT with nothing inside does not hold
    /// either. For a campaign, MOD means "contains" regardless of case, so SUMMER is found in
    /// big_Summer_7; for a network it fails even on an equal value. The pattern also ignores case
    /// and therefore matches, which makes its "!=" false.
    /// </summary>
    [Theory]
    [InlineData("""{"__type":"RequirementAND","AND":[]}""", true)]
    [InlineData("""{"__type":"RequirementOR","OR":[]}""", false)]
    [InlineData("""{"__type":"RequirementNOT"}""", false)]
    [InlineData("""{"__type":"RequirementNOT","NOT":{"__type":"RequirementDISABLED"}}""", true)]
    [InlineData("""{"__type":"RequirementOR","OR":[{"__type":"RequirementCoreLevel","Operator":"<","Value":5}]}""", true)]
    [InlineData("""{"__type":"RequirementGameState","Value":"CoreState"}""", true)]
    [InlineData("""{"__type":"RequirementInstallRealtime","Operator":">=","Value":86400}""", false)]
    [InlineData("""{"__type":"RequirementTotalLevelsCompleted"}""", true)]
    [InlineData("""{"__type":"RequirementItemRegistered","Value":true,"ItemAssetGUID":"nothing"}""", false)]
    [InlineData("""{"__type":"RequirementKorvaneBool","Key":"NoSuchSwitch"}""", true)]
    [InlineData("""{"__type":"RequirementKorvaneAbTestCohort","Operator":"!=","Value":"NoSuchTest","Cohort":"B"}""", true)]
    [InlineData("""{"__type":"RequirementAdjustCampaign","Operator":"MOD","Value":"SUMMER"}""", true)]
    [InlineData("""{"__type":"RequirementAdjustCampaignPattern","Operator":"!=","Value":"^Big_.*7$"}""", false)]
    [InlineData("""{"__type":"RequirementAdjustNetwork","Operator":"MOD","Value":"Posters"}""", false)]
    public void ConfiguredRequirementsAreCheckedAgainstTheRunningGame(string json, bool holds)
    {
        using var game = Journey.Launch();
        var attribution = game.Get<IProfileManager>().Get<Core.Attribution.AdjustProfile>();
        (attribution.Campaign, attribution.Network) = ("big_Summer_7", "Posters");

        // The case is wrapped in an AND so that it is read as a list element, where "__type"
        // selects the class to create.
        var requirement = Assert.Single(Json.Deserialize<RequirementAND>($$"""{"AND":[{{json}}]}""")!.AND);
        Assert.Equal(holds, game.Get<RequirementChecker>().Check(requirement));
    }

    [Fact]
    public void AFailingOrMissingCheckerIsLoggedAndDoesNotHold()
    {
        using var game = Journey.Launch();
        var checker = game.Get<RequirementChecker>();
        // The errors must be announced before the checks that log them.
        game.Expect("(RequirementIncentBuild) / IncentBuild check failed: Checker not found!");
        game.Expect("(RequirementCoreLevels) / CoreLevels check failed");
        var (orphan, broken) = (new RequirementIncentBuild(), new RequirementCoreLevels());

        // Test returns the first requirement that does not hold. It skips the null and stops at
        // the one without a checker.
        Assert.Same(orphan, checker.Test([null, orphan, broken]));
        // A check that fails with an error counts as not holding, so the NOT around it holds.
        Assert.True(checker.Check(new RequirementNOT { NOT = broken }));
        // The target is given only in its own type: asked for as long, the int 9 comes back as the
        // default 0.
        Assert.Equal(0, checker.EvalTarget<long>(new RequirementCoreLevel { Value = 9 }));
        Assert.Equal(9, checker.EvalTarget<int>(new RequirementCoreLevel { Value = 9 }));
    }

    /// <summary>
    /// With GE the tiers descend, and each ends where the one before it begins: 20 under 50 gives
    /// [20;50). The last tier has no requirement and takes the remainder. GT and LE move the
    /// bracket so that no level falls into two tiers. NE names only its own value and ignores its
    /// neighbours.
    /// </summary>
    [Theory]
    [InlineData("GE", 50, 20, "CoreLevel[50;Infinity) CoreLevel[20;50) CoreLevel[0;20)")]
    [InlineData("GT", 50, 20, "CoreLevel(50;Infinity) CoreLevel(20;50] CoreLevel[0;20]")]
    [InlineData("LT", 3, 10, "CoreLevel[0;3) CoreLevel[3;10) CoreLevel[10;Infinity]")]
    [InlineData("LE", 3, 10, "CoreLevel[0;3] CoreLevel(3;10] CoreLevel(10;Infinity]")]
    [InlineData("NE", 3, 10, "CoreLevel]3;3[ CoreLevel]10;10[ CoreLevel[0;Infinity]")]
    public void SegmentsAreNamedAfterTheirIntervals(string op, int first, int second, string ids)
    {
        var tiers = Segment.Chain([Level(first, Enum.Parse<Operator>(op))], [Level(second, Enum.Parse<Operator>(op))], []);
        Assert.Equal(ids, string.Join(' ', tiers.Select(SegmentCalculator.Calculate)));
    }

    [Fact]
    public void ASegmentLooksPastANeighboursEqualThreshold()
    {
        var tiers = Segment.Chain([Wins(100), Level(20)], [Wins(30), Level(20)], [Wins(10), Level(5)]);
        // The previous tier's wins threshold of 100 closes the range that starts at 30. Its level
        // threshold is the same 20, which would leave an empty [20;20), so it is passed over and
        // the range stays open to Infinity.
        Assert.Equal("TotalLevelsCompleted[30;100)_CoreLevel[20;Infinity)", SegmentCalculator.Calculate(tiers[1]));
        Assert.Equal("None", SegmentCalculator.Calculate(null, [Level(20)], null));

        static IRequirement Wins(int count) => new RequirementTotalLevelsCompleted { Operator = Operator.GE, Value = count };
    }

    private static IRequirement Level(int level, Operator op = Operator.GE) =>
        new RequirementCoreLevel { Operator = op, Value = level };

    private sealed class Segment(IReadOnlyList<IRequirement> requirements) : ISegment
    {
        public IReadOnlyList<IRequirement> Requirements => requirements;

        public ISegment? Prev { get; private set; }

        public ISegment? Next { get; private set; }

        public static List<Segment> Chain(params IRequirement[][] tiers)
        {
            var segments = tiers.Select(tier => new Segment(tier)).ToList();
            // Zipping the list with itself shifted by one pairs each tier with its successor. The
            // first tier's Prev and the last one's Next stay null, which marks the open ends.
            foreach (var (earlier, later) in segments.Zip(segments.Skip(1)))
                (earlier.Next, later.Prev) = (later, earlier);
            return segments;
        }
    }
}
