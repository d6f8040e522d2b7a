/*
 * Checks that menus which open and close by tween or by animator have what their transitions work
 * on. One rule walks a tweened menu's elements and compares their flags with the components on
 * their targets. The other compares an animated menu's clips and parameters with the names that
 * the menu relies on.
 */
using ZirkPackage;

namespace Tools;

/// <summary>A tweened menu lives and dies by its elements.</summary>
sealed class TweenMenuRule : ComponentRule<ITweenMenu>
{
    protected override IEnumerable<string> ProblemsOf(ITweenMenu menu)
    {
        if (menu.Elements.Count == 0) yield return "without a menuTarget it never finishes opening or closing";
        foreach (TweenTarget element in menu.Elements)
        {
            SceneObject? target = element.mainTarget;
            if (element is { preset: TweenPreset.None, useLocalScale: true }
                && element._initState.scale == Vector3.Zero)
                yield return $"{target} comes to rest at a scale of 0; give it a preset or its poses";
            if ((element.useImage || element.preset == TweenPreset.Image) && target?.Get<Image>() is null)
                yield return $"{target} has no image to fade";
            // An element without a target also ends in null here, so it is reported when a text
            // flag is set.
            if ((element.useText || element.useRichText) && target?.Get<Label>() is null)
                yield return $"{target} has no label to fade";
        }
    }
}

/// <summary>An animated menu lives and dies by its clips' events.</summary>
sealed class AnimatorMenuRule : ComponentRule<IAnimatorMenu>
{
    protected override IEnumerable<string> ProblemsOf(IAnimatorMenu menu)
    {
        if (((Component)menu).Owner.Get<Animator>() is not { } animator) return ["it has no Animator"];

        // Up to three names can be missing: two clip events and the exit parameter. Because of
        // nameof, the event names follow a renaming of the Menu members.
        string[] missing =
        [
            .. new[] { nameof(Menu.Live), nameof(Menu.Dead) }.Except(animator.clips.EventNames),
            .. animator.HasParameter(IAnimatorMenu.ExitTrigger) ? [] : new[] { IAnimatorMenu.ExitTrigger },
        ];
        return missing.Select(name => $"its clips lack '{name}'");
    }
}
