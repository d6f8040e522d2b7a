/*
 * Compares each reported value with the last one, so healing only moves the mark and plays
 * nothing.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Plays "hit" whenever the player's hit points drop.</summary>
public sealed class PlayerDamageEffect : Component
{
    public required Animator _anim;

    float _oldHp;

    public void UpdateAnim(float hp)
    {
        if (hp < _oldHp) _anim.Play("hit");
        _oldHp = hp;
    }

    protected override void OnEnable()
    {
        if (GameState.Instance is not { } battle) return;
        // Measured from full health, so a first report below it counts as a drop.
        _oldHp = Data.MaxHp;
        battle._currentHp.Listener += UpdateAnim;
    }

    protected override void OnDisable() => GameState.Instance?._currentHp.Listener -= UpdateAnim;
}
