namespace ZirkPackage.Brasswick;

/// <summary>What the player's level adds to damage and to the barrier.</summary>
public sealed class MenuInfinityStatPrepare : PrepareScreen<MenuInfinityStatPrepare>
{
    public required Label _tAtk, _tBarrierHp;

    protected override void OnEnable()
    {
        int level = Lobby.Progress._playerStats._level;
        _tAtk.Text = $"{Lobby.Tuning.GetAtkByLevel(level)}";
        _tBarrierHp.Text = $"{Lobby.Tuning.GetPlayerBarrierHpByLevel(level)}";
    }
}
