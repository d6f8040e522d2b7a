/*
 * Fills a row from a track node: the node's key gives the enemy, which gives the icon and name. A
 * press passes the slot itself to the stage report.
 */
namespace ZirkPackage.Brasswick;

/// <summary>One squad in the stage report's list.</summary>
public sealed class BEnemySlot : Component
{
    public required Image _icon, _iconType;
    public required Label _tName;

    public int _index { get; private set; }

    public void Init(string enemyTrackNode, int index)
    {
        _index = index;
        string enemy = EnemyTrackNode.dict[enemyTrackNode]._enemyId;
        _icon.Sprite = Data.enemy.Icon(enemy);
        _tName.Text = Data.enemy.Name(enemy);
        _iconType.Sprite = Data.enemy.IconType(enemyTrackNode);
        // Light armour gets no badge; the other types show theirs.
        _iconType.Owner.SetActive(Data.enemy.GetEnemy(enemy)._type != EnemyType.LightArmor);
    }

    public void OnButtonSelect() => MenuStageInfo.Instance.OnSelectSlot(this);
}
