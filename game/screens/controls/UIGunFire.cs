namespace ZirkPackage.Brasswick;

/// <summary>Dims the fire button and makes it inert while the gun fires by itself.</summary>
public sealed class UIGunFire : TriggerWidget
{
    const float DimmedAlpha = 0.2f;

    public required UiGroup _canvas;
    public Collider? _collider;
    public required SceneObject _oAuto;

    protected override void Show(bool hasAutoTrigger, int mode)
    {
        bool isAutomatic = hasAutoTrigger && mode > 0;
        (_canvas.Interactable, _canvas.Alpha) = (!isAutomatic, isAutomatic ? DimmedAlpha : 1);
        _collider?.Enabled = !isAutomatic;
        _oAuto.SetActive(isAutomatic);
    }
}
