namespace ZirkPackage.Brasswick;

/// <summary>The supplies tab. Its cards look after themselves.</summary>
public sealed class MenuReadyBullet : MenuImmediatly<MenuReadyBullet>
{
    protected override void OnEnable() => MenuTip.OpenTip("tipBullet", delay: 0.5f);
}
