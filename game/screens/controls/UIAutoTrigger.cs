/*
 * A press flips the shared fire mode, and Show draws the button from that mode and the gun.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The button that switches the automatic trigger on and off.</summary>
public sealed class UIAutoTrigger : TriggerWidget
{
    /// <summary>By mode.</summary>
    public required Sprite[] _spr;
    public required Image _iBtn;
    public required Button _btn;

    public void OnButtonSelect()
    {
        var battle = GameState.Instance;
        // Swaps the two modes: 1 - 0 is 1, and 1 - 1 is 0.
        battle._gunFireMode.Value = 1 - battle._gunFireMode.Value;
        // A switch made during the tutorial does not become the stored preference.
        if (!battle._isInTutorial) PrefStandard.Instance.autoTriggerMode = battle._gunFireMode.Value;
        MenuControl.Instance.IfAlive()?.OnButtonFireCancel();
    }

    protected override void Show(bool hasAutoTrigger, int mode)
    {
        _btn.Interactable = hasAutoTrigger;
        _iBtn.Sprite = _spr[Maths.Clamp(mode, 0, _spr.Length - 1)];
    }
}
