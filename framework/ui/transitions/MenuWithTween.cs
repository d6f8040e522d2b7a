/*
 * Plays one tween per element of menuTarget to open or close the menu. OnCreate calls
 * TestActionIndex, which caches the position of the element that ends last in each direction.
 * Opening and Closing start every element but hand Live or Dead to that one alone, so the base
 * class hears of the end once. The cached positions hold only for the array and times they were
 * computed from.
 */
namespace ZirkPackage;

/// <summary>A menu whose elements fly, grow or fade in and out. The one that ends last ends the transition.</summary>
public abstract class MenuWithTween<T> : MenuSmoothly<T>, ITweenMenu where T : Menu<T>
{
    public TweenTarget[] menuTarget = [];

    int _openActionIndex, _closeActionIndex;

    IReadOnlyList<TweenTarget> ITweenMenu.Elements => menuTarget;

    public override void Opening()
    {
        // Read before base.Opening runs. A menu reopened halfway through closing passes
        // initToStart as false, so its elements turn back from where they are instead of jumping
        // to the start pose.
        bool turningRound = _MenuLifeStep == MenuLifeStep.Closing;
        base.Opening();
        for (int i = 0; i < menuTarget.Length; i++)
            menuTarget[i].Opening(i == _openActionIndex ? Live : null, initToStart: !turningRound);
    }

    public override void Closing()
    {
        base.Closing();
        for (int i = 0; i < menuTarget.Length; i++) menuTarget[i].Closing(i == _closeActionIndex ? Dead : null);
    }

    public override void Disable()
    {
        foreach (TweenTarget element in menuTarget) element.Seq?.Kill();
        base.Disable();
    }

    public override void MenuAction(string action, object[] arg)
    {
        Log.Info($"menu Action {action}");
        TweenPreset preset = action switch
        {
            "tweenFromUp" => TweenPreset.FromUp,
            "tweenFromDown" => TweenPreset.FromDown,
            "tweenFromLeft" => TweenPreset.FromLeft,
            "tweenFromRight" => TweenPreset.FromRight,
            "tweenScale" => TweenPreset.Scale,
            "tweenImageAlpha" => TweenPreset.Image,
            _ => TweenPreset.None,
        };
        // An unknown action never touches arg; a known one needs a SceneObject first. Apply also
        // overwrites the element's times and eases.
        if (preset != TweenPreset.None) TryGetOrInsert((SceneObject)arg[0]).Apply(preset);
    }

    /// <summary>Finds the elements that end last; the earlier one wins a tie.</summary>
    public void TestActionIndex()
    {
        // A delay of 0.3 with 0.5 seconds of opening ends at 0.8 and beats 0.7 without delay.
        // Closing plays undelayed, so its delay is not counted.
        _openActionIndex = IndexOfLongest(element => element.delay + element.openiningTime);
        _closeActionIndex = IndexOfLongest(element => element.closingTime);
    }

    public void CleanUnusedTarget() => menuTarget = Array.FindAll(menuTarget, element => element.mainTarget.IsAlive());

    public TweenTarget TryGetOrInsert(SceneObject target)
    {
        if (Array.Find(menuTarget, element => element.mainTarget == target) is { } known) return known;
        menuTarget = [.. menuTarget, new TweenTarget { mainTarget = target }];
        return menuTarget[^1];
    }

    protected override void OnBuilt()
    {
        foreach (TweenTarget element in menuTarget) element.mainTarget ??= Owner;
    }

    protected override void OnCreate()
    {
        TestActionIndex();
        base.OnCreate();
    }

    /// <summary>
    /// MaxBy throws on an empty sequence of tuples, hence the separate 0.
    /// </summary>
    int IndexOfLongest(Func<TweenTarget, float> seconds) =>
        menuTarget.Length == 0 ? 0 : menuTarget.Index().MaxBy(entry => seconds(entry.Item)).Index;
}

/// <summary>Any <see cref="MenuWithTween{T}"/>.</summary>
public interface ITweenMenu
{
    IReadOnlyList<TweenTarget> Elements { get; }
}

/// <summary>A tweened menu with no behaviour of its own.</summary>
public sealed class MenuWithTweenCommon : MenuWithTween<MenuWithTweenCommon>;
