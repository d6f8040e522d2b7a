/*
 * Forwards selection from a component to the selector that it holds, so the logic itself stays in
 * TabValue. The untyped Tab lets different kinds share one array, as in TabGroup, while Tab<TKind>
 * holds the typed selector and hands it over as Selector. The sealed classes fix the kind, and
 * some add a pass-through method or setup in OnBuilt.
 */
namespace ZirkPackage;

/// <summary>
/// A <see cref="TabValue"/> as a component, so that others can refer to it and buttons can be bound to it.
/// </summary>
public abstract class Tab : Component
{
    public int currentTabNum => Selector.currentTabNum;

    /// <summary>
    /// Returned by reference, so a listener added through the component lands in the selector's own
    /// field and not in a copy.
    /// </summary>
    public ref ZirkAction OutRangeCallback => ref Selector.OutRangeCallback;

    public Array GetTabList => Selector.GetTabList;

    public int GetLength => Selector.GetLength;

    private protected abstract TabValue Selector { get; }

    public void Select(int num) => Selector.Select(num);
}

public abstract class Tab<TKind> : Tab where TKind : TabValue
{
    public required TKind tabs;

    private protected sealed override TabValue Selector => tabs;
}

public sealed class TabCanvasAlpha : Tab<TabCanvasAlphaValue>;

public sealed class TabImage : Tab<TabImageValue>
{
    public Sprite? SpriteInit(bool getActiveSprite) => tabs.SpriteInit(getActiveSprite);
}

public sealed class TabImageColor : Tab<TabImageColorValue>;

public sealed class TabPosition : Tab<TabPositionValue>;

public sealed class TabRectSize : Tab<TabRectSizeValue>;

public sealed class TabScale : Tab<TabScaleValue>;

public sealed class TabSelect : Tab<TabSelectValue>;

public sealed class TabSprite : Tab<TabSpriteValue>
{
    public Sprite? SpriteInit(bool getActiveSprite) => tabs.SpriteInit(getActiveSprite);
}

public sealed class TabSpriteColor : Tab<TabSpriteColorValue>;

public sealed class TabTextColor : Tab<TabTextColorValue>;

public sealed class TabTextMeshColor : Tab<TabTextColorValue>;

public sealed class TabPosOffset : Tab<TabPosOffsetValue>
{
    /// <summary>
    /// Takes the targets' present positions as rest; after a selection these already include an
    /// offset, and the next one would be added on top.
    /// </summary>
    public void GrabInitPos() => tabs.GrabInitPos();

    protected override void OnBuilt() => GrabInitPos();
}

public sealed class TabPosVector : Tab<TabPosVectorValue>
{
    /// <summary>Objects that stand at the places, for content that would rather not give numbers.</summary>
    public SceneObject[] targetHelper = [];

    /// <summary>
    /// Copies the positions once, so a helper that moves later has no effect until this is called
    /// again.
    /// </summary>
    public void SetPostionFromHelper() =>
        tabs.targetList = Array.ConvertAll(targetHelper, helper => helper.LocalPosition);

    protected override void OnBuilt()
    {
        if (targetHelper.Length > 0) SetPostionFromHelper();
    }
}
