/*
 * Requires each options asset to have its three default volumes above 0, so a single 0 fails the
 * claim.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>A new player hears the game.</summary>
public sealed class OptionsRule : TableRule<PrefStandard>
{
    protected override IEnumerable<(bool, string)> Claims(PrefStandard options) =>
        [(options is { volumeMasterDef: > 0, volumeBGMDef: > 0, volumeEffectDef: > 0 },
            "the volumes must start above 0")];
}
