/*
 * Fills a statistics row from an item's id and its count. Each subclass looks up the picture and
 * the name in its own data table, then hands them to Show with the localization key of its
 * caption, and Show alone decides the layout.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A row of the statistics: a picture, a name and how often.</summary>
public abstract class CountRecord : Component
{
    public required Image _icon;
    public required Label _tDesc;

    public abstract void Init(string id, int count);

    protected void Show(Sprite? picture, string name, string whatKey, int count)
    {
        _icon.Sprite = picture;
        _tDesc.Text = $"<sprite name=d1> <color=#445566>{name}</color>\n"
            + $"    <size=80%>{Localization.Get(whatKey)} :</size> {count}";
    }
}

public sealed class AGunRecord : CountRecord
{
    public override void Init(string id, int count) => Show(Data.gun.Icon(id), Data.gun.Name(id), "useCount", count);
}

public sealed class AEnemyRecord : CountRecord
{
    public override void Init(string id, int count) =>
        Show(Data.enemy.Icon(id), Data.enemy.Name(id), "destroyCount", count);
}
