namespace ZirkPackage.Brasswick;

/// <summary>A gun's texts, icons and models, which are the same in both modes.</summary>
public abstract class RefGunArt
{
    public Sprite? Icon(string id) => Art.Shared("uGun-" + id);

    public Sprite? IconSimple(string id) => Art.Shared("uGun-s-" + id);

    public string Name(string id) => Localization.Get("g-" + id);

    public string Desc(string id) => Localization.Get("g-d-" + id);

    public SceneObject? Model(string id) => Art.Model("g-pm-" + id);

    public SceneObject? ModelShowcase(string id) => Art.Model("g-sc-" + id);

    public SceneObject? ModelBot(string id) => Art.Model("g-bm-" + id);
}
