using System.Text;

namespace ZirkPackage.Sample;

// Small components that each try one thing.

/// <summary>Shows the gestures that a <see cref="ScreenTouch"/> reports.</summary>
public sealed class ScreenTouchTest : Component
{
    public required ScreenTouch _screenTouch;
    public required Label _tPan, _tPinch;

    protected override void OnEnable()
    {
        _screenTouch._onPanDelta.Listener += ShowPan;
        _screenTouch._onPinchDelta.Listener += ShowPinch;
    }

    protected override void OnDisable()
    {
        _screenTouch._onPanDelta.Listener -= ShowPan;
        _screenTouch._onPinchDelta.Listener -= ShowPinch;
    }

    void ShowPan(Vector2 delta) => _tPan.Text = $"pan ({delta.X:F2}, {delta.Y:F2})";

    void ShowPinch(float delta) => _tPinch.Text = $"pinch {delta:F3}";
}

/// <summary>Sets one more flag of its own every two seconds.</summary>
public sealed class FlagTest : Component, IFlag
{
    const float FirstDelay = 1, Interval = 2;

    FlagEntity[] _flag = [];
    int _key;

    public ref FlagEntity[] FlagArray() => ref _flag;

    protected override void OnStart() => After(FirstDelay, EnterFlag);

    void EnterFlag()
    {
        new Flag(this).SetFlag($"a{_key}", _key++);
        After(Interval, EnterFlag);
    }
}

/// <summary>Logs the codes of the debug buttons on its object.</summary>
public sealed class bTest : Component
{
    public void OnButtonSelect() => Log.Info("aaa--");

    protected override void OnEnable() => Array.ForEach(Owner.GetAll<OnButtonDebug>(), button => Log.Info(button.code));
}

/// <summary>Writes two labels through one builder.</summary>
public sealed class Test : Component
{
    public required Label _tTest1, _tTest2;

    readonly StringBuilder _sb = new(128);

    protected override void OnEnable()
    {
        _tTest1.Text = _sb.Clear().Append("A text").ToString();
        _tTest2.Text = _sb.Clear().Append("B Text").ToString();
    }
}

/// <summary>Fields marked for an editor to fill; nothing fills them at run time.</summary>
public sealed class SampleInjectCode : Component
{
    [InjectComponent] public SceneObject? _trans;
    [InjectComponent] public Body? rigid;

    protected override void OnCreate() => _trans = Owner;
}
