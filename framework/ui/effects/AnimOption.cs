namespace ZirkPackage;

/// <summary>What a clip's events can ask of any object, and a start at a random point of a clip.</summary>
public class AnimOption : Component
{
    public string _randomStartAnimName = "";

    public void AudioPlay(string name) => Audio.PlayOneShot(name);

    public void AudioSpawn(string name) => Audio.PlayOneShotSpawning(name, Owner.Position);

    public void DisableObject() => Owner.SetActive(false);

    protected override void OnEnable()
    {
        if (_randomStartAnimName != "") Owner.Require<Animator>().Play(_randomStartAnimName, from: Dice.Float());
    }
}
