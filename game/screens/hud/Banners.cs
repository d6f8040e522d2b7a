namespace ZirkPackage.Brasswick;

/// <summary>Announces a boss, and closes itself as soon as it has opened.</summary>
public sealed class MenuBossWarning : MenuWithAnimator<MenuBossWarning>
{
    public override void Live()
    {
        base.Live();
        MenuManager.Instance.CloseMenu(Owner);
    }
}

/// <summary>Names the stage while the player walks in.</summary>
public sealed class MenuGameReady : MenuImmediatly<MenuGameReady>;
