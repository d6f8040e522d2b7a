/*
 * Restarts an animator by switching it off and on, and names the states that attacks ask for.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The states that animated attacks play.</summary>
public static class AttackClips
{
    public const string Ready = "ready", End = "end", Rush = "attack";

    internal static void Restart(this Animator animator)
    {
        animator.Enabled = false;
        animator.Enabled = true;
    }
}
