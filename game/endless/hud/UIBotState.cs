/*
 * Shows the gun of the bot at _botIndex. Enabling it subscribes to gun changes and draws the gun
 * held at that moment; each change for this bot then replaces the kept state, from which OnUpdate
 * redraws the heat.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The gun that one bot holds, and its heat. Hidden for a bot that does not fight.</summary>
public sealed class UIBotState : UpdatableBehaviour
{
    public int _botIndex;
    public required SceneObject _anchor;
    public required Image _icon;
    public required SceneObject _aCoolGauge;
    public required Image _iCoolGauge;

    GunState? _gunState;

    public void OnBotGunChange(int botIndex, string gunId)
    {
        // The event carries the index of whichever bot changed its gun, so others are ignored. An
        // id without a state gives null, which hides the panel.
        if (botIndex == _botIndex) Show(GameState.Instance._gunStates.GetValueOrDefault(gunId));
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (_gunState is not null) UIGunHeat.Show(_gunState, _aCoolGauge, _iCoolGauge);
    }

    protected override void DoOnEnable()
    {
        InfinityGameState.Instance._onBotChangeGun.Listener += OnBotGunChange;
        Show(Data.infinityBot.GetCurrentGunStateOfBot(_botIndex));
    }

    protected override void DoOnDisable() => InfinityGameState.Instance._onBotChangeGun.Listener -= OnBotGunChange;

    void Show(GunState? gun)
    {
        _gunState = gun;
        _anchor.SetActive(gun is not null);
        if (gun is not null) _icon.Sprite = Data.gun.IconSimple(gun._id);
    }
}
