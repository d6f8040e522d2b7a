namespace Engine.Canvas;

/// <summary>A value between two limits, set by pressing or dragging along a track from left to right.</summary>
public sealed class Slider : Control, IDragHandler
{
    public float Min;
    public float Max = 1;
    public bool WholeNumbers;

    /// <summary>Filled up to the value. Its rectangle is the track.</summary>
    public required Image Bar;

    /// <summary>Anchored at the value's share of its parent's width.</summary>
    public SceneObject? Handle;

    /// <summary>Raised for every change, by the player or by code.</summary>
    public Signal<float> Changed = new();

    float _value;

    public float Value
    {
        get => Maths.Clamp(WholeNumbers ? MathF.Round(_value) : _value, Min, Max);
        set
        {
            float before = Value;
            SetSilently(value);
            if (Value != before) Changed.Raise(Value);
        }
    }

    public void SetSilently(float value)
    {
        _value = value;
        Show();
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnBeginDrag(Pointer pointer) { }

    public void OnDrag(Pointer pointer)
    {
        if (!IsPressed) return;
        float along = UiCanvas.ToLocal(Bar.Owner, pointer.Position).X - Bar.Area.Min.X;
        Value = Maths.Lerp(Min, Max, along / Bar.Area.Size.X);
    }

    public void OnEndDrag(Pointer pointer) { }

    // The limits are plain fields that code may have changed.
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        Show();
    }

    void Show()
    {
        Bar.FillAmount = (Value - Min) / (Max - Min);
        if (Handle?.Rect is not { } handle) return;
        handle.AnchorMin = handle.AnchorMin with { X = Bar.FillAmount };
        handle.AnchorMax = handle.AnchorMax with { X = Bar.FillAmount };
    }
}
