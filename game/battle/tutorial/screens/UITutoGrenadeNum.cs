namespace ZirkPackage.Brasswick;

/// <summary>The grenades that the tutorial lends.</summary>
public sealed class UITutoGrenadeNum : UIGrenadeNum
{
    protected override ref ObservableInt Count => ref GameState.Instance._tutoGrenadeNum;

    /// <summary>The lessons decide which buttons can be pressed.</summary>
    public override void UpdateUI(int count) => _tGrenade.Text = $"{count}";
}
