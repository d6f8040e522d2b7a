/*
 * Fills the stat block of the gun detail screen. It reads the screen's static gunId and
 * actorIndex, so the gun must be chosen before Show runs. Each row gets a text and a bar, and the
 * package and titan marks are set after them.
 */
namespace ZirkPackage.Brasswick;

public sealed partial class MenuInfinityGunDetail
{
    /// <summary>A stat's line, and a bar that is scaled along x.</summary>
    public struct StatRow
    {
        public GunPropType _stat;
        public required Label _tValue;
        public required SceneObject _aBar;
    }

    /// <summary>The stats of the gun on show.</summary>
    public sealed class Info
    {
        const float BonusLineHeight = 90;

        public required StatRow[] _stats;
        public required SceneObject _oTitanPierce, _oPackageBonus;
        public required Label _tPackageBonus;

        public static void UpdateStat(GunPropType type, Label label, SceneObject bar)
        {
            var guns = Data.infinityGun;
            // The package bonus goes into the text only; the value for the bar is fetched without
            // it.
            label.Text = guns.GetFinalGunStatDesc(gunId, actorIndex, type, false, Armoury.PackageBonus(gunId)) ?? "";
            float value = guns.GetFinalGunStatOnlyValue(gunId, actorIndex, type, realValue: false);
            // A stat at half its reference size gives a bar of 0.5, and one at twice that size
            // stops at 1.
            bar.LocalScale = new Vector3(Math.Clamp(value / Lobby.Tuning._defaultStatSize.GetSize(type), 0, 1), 1, 1);
        }

        internal void Show()
        {
            foreach (var row in _stats) UpdateStat(row._stat, row._tValue, row._aBar);

            float bonus = Armoury.PackageBonus(gunId);
            _oPackageBonus.SetActive(bonus > 1);
            _tPackageBonus.Text = $"{Localization.Get("packageBonus2")}:{Localization.Get("ePropDamage")}x{bonus:0.0}";
            _oTitanPierce.SetActive(Data.infinityGun.IsTitanPierce(gun));
            // Both marks share one place. Starting from it on each call keeps the offset below
            // from adding up over repeated refreshes.
            _oTitanPierce.MoveOnto(_oPackageBonus);
            if (bonus > 1) _oTitanPierce.Require<UiRect>().AnchoredPositionYOffset(-BonusLineHeight);
        }
    }
}
