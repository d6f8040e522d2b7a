using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>A shooting range: the game's rig and guns, and dummies straight ahead that note what hits them.</summary>
public abstract class RangeTest : RigTest
{
    protected const float EyeHeight = 2;
    protected const float HandlingSeconds = 0.5f;

    protected RangeTest()
    {
        Battle._gunFireMode.Value = 0;
        Battle._ammo = Ammo.From(_ => 1000);
    }

    protected IGun Held => Rig._cGun!;

    /// <summary>A gun without recoil, so that every shot goes straight ahead.</summary>
    protected static GunState Steady(string id) => new(id) { _camRecoilSize = default, _camRecoilDirection = default };

    protected void BeginToRaise(GunState gun)
    {
        Battle._willEquipGun = gun;
        if (Rig._cGun is null) Rig.StartPlayer();
        else Rig.ChangeGun();
        Step();
    }

    protected GunState Take(GunState gun)
    {
        BeginToRaise(gun);
        StepSeconds(2 * HandlingSeconds);
        return gun;
    }

    protected GunState Take(string id) => Take(Steady(id));

    protected void HoldTrigger(float seconds = FrameTime)
    {
        Held.InputFireBegin();
        StepSeconds(seconds);
        Held.InputFireEnd();
    }

    /// <summary>A wide, thin enemy whose face is this far ahead.</summary>
    protected static Dummy PlaceDummy(float metresAhead, bool isWeakPoint = false)
    {
        var dummy = Place(new SceneObject("dummy"), metresAhead).Add<Dummy>();
        AddHitArea(dummy, metresAhead, isWeakPoint);
        return dummy;
    }

    protected static BoxCollider AddHitArea(Dummy dummy, float metresAhead, bool isWeakPoint)
    {
        var area = Place(new SceneObject("area", dummy.Owner) { Tag = "Enemy" }, metresAhead).Add<EnemyHitArea>();
        (area._enemyPart, area._isWeakPoint) = (dummy, isWeakPoint);
        return AddBox(area.Owner);
    }

    /// <summary>An enemy's shot that hangs in the air.</summary>
    protected SceneObject PlaceProjectile(float metresAhead, bool isRocket = false)
    {
        string kind = isRocket ? "EnemyRocket: { _height: 1 }" : "EnemyBullet: {}";
        SceneObject shot = Utility.Spawn(EnemyPools.Effects, Template($"{{ tag: EnemyBullet, {kind} }}"));
        return AddBox(Place(shot, metresAhead)).Owner;
    }

    static SceneObject Place(SceneObject thing, float metresAhead)
    {
        (thing.Layer, thing.Position) = (Layer.Named("Enemy"), new Vector3(0, EyeHeight, metresAhead));
        return thing;
    }

    static BoxCollider AddBox(SceneObject owner)
    {
        var box = owner.Add<BoxCollider>();
        (box.Size, box.Centre) = (new Vector3(20, 20, 0.1f), new Vector3(0, 0, 0.05f));
        return box;
    }

    /// <summary>
    /// Unlike a real enemy it does not refuse hits once it is dead, so it shows up a gun that deals them.
    /// </summary>
    public sealed class Dummy : EnemyRoot
    {
        public List<Damage> Hits { get; } = [];

        public float Total => Hits.Sum(hit => hit._magnitude);

        /// <summary>Whom its first hit kills.</summary>
        public Dummy? Fells { get; set; }

        /// <summary>What a hit sets off there and then, as a last kill ends the stage.</summary>
        public Action? OnHit { get; set; }

        public override void GetDamage(Damage damage, bool isWeakPoint, Vector3 hitPos)
        {
            Hits.Add(damage);
            Fells?.Owner.SetActive(false);
            OnHit?.Invoke();
        }
    }
}
