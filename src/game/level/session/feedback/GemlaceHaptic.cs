namespace Game.CoreKernel.Gemlace;

/// <summary>The board's vibrations; silent where the device has none.</summary>
internal sealed class GemlaceHaptic(IHapticManager? hapticManager = null)
{
    public void PlayPick() => hapticManager?.Play(HapticType.LightImpact);

    public void PlayDrop() => hapticManager?.Play(HapticType.MediumImpact);

    public void PlayWin() => hapticManager?.Play(amplitude: 0.8f, frequency: 0.4f, duration: 0.5f);
}
