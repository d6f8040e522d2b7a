namespace ZirkPackage;

/// <summary>
/// Fades a property of a shared material in with its menu, and out again from wherever it has got to.
/// </summary>
public abstract class MenuMaterialFade : Component, IMenuEventHandler
{
    public required Material _sharedMaterial;
    public required string _propertyName;

    /// <summary>Real seconds: the minimum fades in, the maximum fades out.</summary>
    public Range _duration;

    float _animFade;
    Tween? _tween;

    public void OnMenuOpening()
    {
        SetFade(0);
        FadeTo(1, _duration.min);
    }

    public void OnMenuClosing() => FadeTo(0, _duration.max);

    /// <summary>0 is closed and 1 is live.</summary>
    protected abstract void Show(float fade);

    protected Exception NoSuchProperty() => new InvalidOperationException($"Materials have no \"{_propertyName}\".");

    void FadeTo(float fade, float seconds)
    {
        _tween?.Kill();
        _tween = Tween.To(_animFade, fade, seconds, SetFade).InRealTime().OwnedBy(Owner);
    }

    void SetFade(float fade) => Show(_animFade = fade);
}

public sealed class MenuOptAnimMatColor : MenuMaterialFade
{
    public Colour _closeColor, _liveColor;

    MaterialColour _property;

    protected override void OnCreate() => _property = Material.FindColour(_propertyName) ?? throw NoSuchProperty();

    protected override void Show(float fade) => _sharedMaterial[_property] = Colour.Lerp(_closeColor, _liveColor, fade);
}

/// <summary>Writes whole numbers only.</summary>
public sealed class MenuOptAnimMatFloat : MenuMaterialFade
{
    /// <summary>The minimum while closed, the maximum while live.</summary>
    public Range _floatValue;

    Action<object, float>? _setProperty;

    protected override void OnCreate() =>
        _setProperty = TypePlan.Of(typeof(Material)).Member(_propertyName)?.Setter<float>() ?? throw NoSuchProperty();

    protected override void Show(float fade) =>
        _setProperty?.Invoke(_sharedMaterial, Maths.Round(Maths.Lerp(_floatValue.min, _floatValue.max, fade)));
}
