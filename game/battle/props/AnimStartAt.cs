namespace ZirkPackage.Brasswick;

/// <summary>Joins the state "start" a fifth of the way in.</summary>
public sealed class AnimStartAt : Component
{
    const float StartShare = 0.2f;

    public required Animator _anim;

    protected override void OnStart() => _anim.Play("start", from: StartShare);
}
