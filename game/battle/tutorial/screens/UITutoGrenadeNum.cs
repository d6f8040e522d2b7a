namespace ZirkPackage.Brasswick;

/// <summary>The grenades that the tutorial lends.</summary>
public sealed class UITutoGrenadeNum : UIGrenadeNum
{
    protected override ref ObservableInt Count => ref GameState.Instance._tutoGrenadeNum;
}
