namespace ZirkPackage.Brasswick;

/// <summary>Gives a parameter of an animator one of several values, so that no two zombies move quite alike.</summary>
public sealed class ZombieIsLeftValue : Component
{
    public required float[] _value;
    public required string _name;
    public required Animator _anim;

    protected override void OnEnable() => _anim.SetFloat(_name, _value[Dice.Int(0, _value.Length)]);
}
