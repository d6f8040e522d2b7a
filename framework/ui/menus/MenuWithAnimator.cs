namespace ZirkPackage;

/// <summary>
/// A menu moved by its animator: the entry clip ends in the event <c>Live</c>, and the clip that the exit trigger
/// leads to ends in <c>Dead</c>.
/// </summary>
public abstract class MenuWithAnimator<T> : MenuSmoothly<T>, IAnimatorMenu where T : Menu<T>
{
    public bool disableAnimOnLive;

    Animator Animator => Owner.Require<Animator>();

    public override bool Open()
    {
        // Switching the object off and on is what restarts the entry clip.
        if (_MenuLifeStep == MenuLifeStep.Closing) Disable();
        return base.Open();
    }

    public override void Opening()
    {
        base.Opening();
        Animator.Enabled = true;
    }

    public override void Live()
    {
        if (EndTransition(MenuLifeStep.Opening)) base.Live();
    }

    public override void Closing()
    {
        base.Closing();
        Animator.Enabled = true;
        Animator.SetTrigger(IAnimatorMenu.ExitTrigger);
    }

    public override void Dead()
    {
        if (EndTransition(MenuLifeStep.Closing)) base.Dead();
    }

    bool EndTransition(MenuLifeStep step)
    {
        if (_MenuLifeStep != step) return false;
        if (disableAnimOnLive) Animator.Enabled = false;
        return true;
    }
}

/// <summary>Any <see cref="MenuWithAnimator{T}"/>.</summary>
public interface IAnimatorMenu
{
    const string ExitTrigger = "exitTrigger";
}

/// <summary>An animated menu with no behaviour of its own.</summary>
public sealed class MenuWithAnimatorCommon : MenuWithAnimator<MenuWithAnimatorCommon>;
