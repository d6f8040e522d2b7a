namespace ZirkPackage.Brasswick;

/// <summary>The wash of colour between the 3D scene and the menus. Machines change its look by state number.</summary>
public sealed class MenuBG : MenuImmediatly<MenuBG>
{
    const float ColourSeconds = 0.3f, BlurSeconds = 0.2f;

    /// <summary>Takes the tint.</summary>
    public required Image _img;

    /// <summary>Runs from the first colour to that colour shaded by the second; the blur softens its edge.</summary>
    public required Shape _targetImage;

    /// <summary>By state.</summary>
    public required ColorEntity[] _colorEntities;
    public bool _useBlur;

    Tween? _sequence;

    public override void StateChange(int menuState)
    {
        base.StateChange(menuState);
        if (menuState >= _colorEntities.Length) return;

        var look = _colorEntities[menuState];
        float blur = _useBlur ? look._blurSize : _targetImage.Softness;
        _sequence?.Kill();
        _sequence = Tween.Together(
                Tween.To(() => _img.Colour, tint => _img.Colour = tint, look._tintColor, ColourSeconds),
                Tween.To(() => _targetImage.Colour, colour =>
                    _targetImage.Colour = colour, look._color1, ColourSeconds),
                Tween.To(() => _targetImage.Shade, shade => _targetImage.Shade = shade, look._color2, ColourSeconds),
                Tween.To(() => _targetImage.Softness, size => _targetImage.Softness = size, blur, BlurSeconds))
            .InRealTime().OwnedBy(Owner);
    }

    // For trying the looks out from a button.
    public void Test0() => StateChange(0);
    public void Test1() => StateChange(1);
    public void Test2() => StateChange(2);
    public void Test3() => StateChange(3);
    public void Test4() => StateChange(4);
    public void Test5() => StateChange(5);
    public void Test6() => StateChange(6);
    public void Test7() => StateChange(7);
    public void Test8() => StateChange(8);
    public void Test9() => StateChange(9);
    public void Test10() => StateChange(10);
    public void Test11() => StateChange(11);

    protected override void OnEnable() => _sequence?.Kill();

    public struct ColorEntity
    {
        public Colour _tintColor, _color1, _color2;
        public float _blurSize;
    }
}

/// <summary>A second backdrop, which tweens in and out.</summary>
public sealed class MenuBG2 : MenuWithTween<MenuBG2>;
