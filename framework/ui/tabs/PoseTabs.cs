namespace ZirkPackage;

public sealed class TabScaleValue : TabValue<SceneObject>
{
    public Vector3 activeScale;
    public Vector3 deactiveScale;

    protected override void ActivateTab(int num) => targetList[num].LocalScale = activeScale;

    protected override void DeactivateTab(int num) => targetList[num].LocalScale = deactiveScale;
}

public sealed class TabRectSizeValue : TabValue<UiRect>
{
    public Vector2 activeSize;
    public Vector2 deactiveSize;

    protected override void ActivateTab(int num) => targetList[num].ExtraSize = activeSize;

    protected override void DeactivateTab(int num) => targetList[num].ExtraSize = deactiveSize;
}

/// <summary>Moves every target from its resting place, the selected one by an offset of its own.</summary>
public sealed class TabPosOffsetValue : TabValue<SceneObject>
{
    public Vector3 activeOffset;
    public Vector3 deactiveOffset;

    /// <summary>The resting places; left out, they are where the targets stand at the first selection.</summary>
    public Vector3[] initPos = [];

    public void GrabInitPos() => initPos = Array.ConvertAll(targetList, target => target.LocalPosition);

    protected override void ActivateTab(int num) => Move(num, activeOffset);

    protected override void DeactivateTab(int num) => Move(num, deactiveOffset);

    void Move(int num, Vector3 offset)
    {
        if (initPos.Length != targetList.Length) GrabInitPos();
        targetList[num].LocalPosition = initPos[num] + offset;
    }
}

/// <summary>Moves one marker to the selected place, and hides it while none is selected.</summary>
public abstract class MarkerTabValue<TPlace> : TabValue<TPlace>
{
    public required SceneObject target;
    public Vector3 offset;

    protected abstract Vector3 PositionOf(TPlace place);

    protected sealed override void ActivateTab(int num)
    {
        target.SetActive(true);
        target.LocalPosition = PositionOf(targetList[num]) + offset;
    }

    protected sealed override void DeactivateTab(int num) { }

    protected sealed override void OutOfRange() => target.SetActive(false);
}

public sealed class TabPosVectorValue : MarkerTabValue<Vector3>
{
    protected override Vector3 PositionOf(Vector3 place) => place;
}

public sealed class TabPositionValue : MarkerTabValue<SceneObject>
{
    protected override Vector3 PositionOf(SceneObject place) => place.LocalPosition;
}
