namespace Game.Winstreak;

/// <summary>One balance of the ladder: the players it is for, and its checkpoints from the bottom.</summary>
internal sealed class WinstreakBalanceSegment
{
    private readonly string _id = "";
    private readonly IRequirement? _requirement;
    private readonly List<CheckpointData> _checkpoints = [];

    public string Id => _id;

    public IRequirement? Requirement => _requirement;

    public IReadOnlyList<CheckpointData> Checkpoints => _checkpoints;

    /// <summary>A stop of the ladder: the wins of the leg that leads to it, and what reaching it pays.</summary>
    internal sealed class CheckpointData
    {
        private readonly int _winCount = 1;
        private readonly Sprite? _icon;
        private readonly Reward _rewards = new();

        public int WinCount => _winCount;

        public Sprite? Icon => _icon;

        public Reward Rewards => _rewards;
    }
}
