namespace ZirkPackage;

/// <summary>Shows one object of a list, picked at random.</summary>
public class RandomActive : Component
{
    public SceneObject[] _obj = [];

    public void RandActive()
    {
        foreach (var each in _obj) each.SetActive(false);
        if (_obj.Length > 0) _obj[Dice.Int(0, _obj.Length)].SetActive(true);
    }
}
