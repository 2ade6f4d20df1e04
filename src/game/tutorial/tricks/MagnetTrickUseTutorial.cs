using Game.Tricks;

namespace Game.Tutorials;

internal sealed class MagnetTrickUseTutorialConfig : TrickUseTutorialConfig
{
    public override Type ScriptType => typeof(MagnetTrickUseTutorial);
}

internal sealed class MagnetTrickUseTutorial(TricksManager tricksManager) : TrickUseTutorial<MagnetTrickUseTutorialConfig>
{
    protected override bool CheckCanRun() => base.CheckCanRun() && tricksManager.GetConfig<MagnetTrickConfigData>() is not null;
}
