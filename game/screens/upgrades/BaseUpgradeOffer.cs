/*
 * Reads row and level afresh on each access, so Show and Buy follow the present level without
 * being refreshed.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The next level of a permanent upgrade, as the board's panel and its window both show and sell it.</summary>
readonly struct BaseUpgradeOffer(BasePropType type)
{
    public PrefBaseProp Row => PrefBrasswick.Instance.GetBaseProp(type);

    public int Level => Data.baseProp.GetPropLevel(type);

    public bool IsLocked => Row._preBuild is { _hasPreBuildProp: true } needed
        && Data.baseProp.GetPropLevel(needed._preBuildProp) < needed._preBuildPropLevel;

    public bool IsAtTop => Level >= Row._maxLevel;

    public void Show(Label? current, Label? next, Label price)
    {
        current?.Text = Row.PropDesc(IsLocked ? 0 : Level);
        // At the top level there is no further cost entry, so next and price keep their old texts.
        if (IsAtTop) return;
        next?.Text = Row.PropDesc(Level + 1);
        price.Text = $"{Row._cost[Level]._cost}";
    }

    public bool Buy()
    {
        if (!Till.Charge(Row._cost[Level])) return false;
        // Comes before SetPropLevel, since Level is read live and would then name one level too
        // many.
        Till.Receipt(Row.PropDesc(Level + 1));
        Data.baseProp.SetPropLevel(type, Level + 1);
        Till.Ring();
        return true;
    }
}
