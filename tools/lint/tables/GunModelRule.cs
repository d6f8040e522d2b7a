/*
 * Turns each gun's id into asset names and yields one claim for each thing that must exist under
 * them, which TableRule reports when false. The showcase template needs only its component. The
 * 'g-pm-' and 'g-bm-' templates go through Works, which also weighs the firearm's class against
 * the gun's type and searches the Animator's clips.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Every gun has its pictures and its three templates, with the clips without which it would be dead.
/// </summary>
public sealed class GunModelRule : TableRule<Gun>
{
    static readonly string[] States = ["reload", "unequip"];
    /// <summary>
    /// Taken with nameof, so renaming one of these methods also changes the event name that the
    /// clips must call.
    /// </summary>
    static readonly string[] Events = [nameof(Firearm.Equip), nameof(Firearm.UnequipEnd), nameof(Firearm.ReloadEnd)];

    protected override IEnumerable<(bool, string)> Claims(Gun gun) =>
    [
        HasSprite("uGun-" + gun.id),
        HasSprite("uGun-s-" + gun.id),
        (Template("g-sc-" + gun.id)?.Get<GunShowcase>() is not null, $"needs 'g-sc-{gun.id}' with a GunShowcase"),
        .. Works<GunSample>("g-pm-" + gun.id, gun),
        .. Works<GunBotSample>("g-bm-" + gun.id, gun),
    ];

    static SceneObject? Template(string name) => Library.TryLoad<SceneObject>($"{ObjectDictionary.Folder}/{name}");

    static IEnumerable<(bool, string)> Works<T>(string name, Gun gun) where T : Firearm
    {
        SceneObject? model = Template(name);
        // Without the firearm or its clips the claims below have nothing to read, so a single
        // failed claim replaces them.
        if (model?.Get<T>() is not { } firearm || model.Get<Animator>()?.clips is not { } clips)
            return [(false, $"needs '{name}' with a {typeof(T).Name} and an Animator")];

        // The first two claims compare two truths: a shotgun without a pellet class fails, and so
        // does a pellet class on another type.
        return
        [
            (firearm is GunShotgun or GunBotShotgun == (gun._type == GunType.Shotgun),
                $"'{name}' must fire pellets if, and only if, it is a shotgun"),
            (firearm is GunRpg or GunBotRpg == (gun._type == GunType.Rpg),
                $"'{name}' must fire rockets if, and only if, it is a launcher"),
            (clips.layers.FirstOrDefault()?.states.ContainsKey("fire") == true, $"'{name}' needs 'fire' on layer 1"),
            .. States.Select(state => (clips.states.ContainsKey(state), $"'{name}' needs the state '{state}'")),
            .. Events.Select(call => (clips.EventNames.Contains(call), $"no clip of '{name}' calls {call}")),
        ];
    }
}
