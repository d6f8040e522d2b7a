namespace ZirkPackage.Brasswick;

/// <summary>The barrier fell.</summary>
public sealed class MenuInfinityGameOver : MenuInfinityResult<MenuInfinityGameOver>
{
    public override void OnBackEvent() => FsmEntity.Send("RETREAT");
}
