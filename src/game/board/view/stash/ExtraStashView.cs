namespace Game.CoreKernel.Gemlace.View;

/// <summary>The offer of an extra shelf.</summary>
internal abstract class ExtraStashView : StashView
{
    public abstract void Show();

    public abstract Task Hide();

    public abstract void UpdateSize();

    public abstract void UpdatePrice();
}
