using ZirkPackage;
using Range = ZirkPackage.Range;

namespace Mirefold;

/// <summary>A corpse: it falls, lies for a while, and sinks into the ground.</summary>
public sealed class EnemyZombieEnd : Component
{
    public const string Pool = "death";

    const float FloorReach = 100;
    /// <summary>The fall is reckoned in steps of this many a second.</summary>
    const float FallRate = 60;

    static readonly Range WaitSpread = new(0.8f, 1.2f);

    public required LayerMask _floorLayer;
    /// <summary>The floor is searched for under it.</summary>
    public required SceneObject _aCenter;
    public required Animator _anim;
    public float _waitTime = 3;
    /// <summary>Metres, and the seconds that they take.</summary>
    public float _downHeight = 1;

    protected override void OnEnable()
    {
        _anim.Play("death");
        Run(Decay());
    }

    IEnumerator<Wait> Decay()
    {
        if (Probe.Ray(new Ray(_aCenter.Position, -Vector3.UnitY), FloorReach, _floorLayer, out var floor))
        {
            for (float elapsed = 0; Owner.Position.Y > floor.Point.Y; elapsed += Clock.Delta)
            {
                SetHeight(Math.Max(floor.Point.Y, Owner.Position.Y - elapsed * FallRate * Clock.Delta));
                yield return Wait.Frame;
            }
        }
        yield return Wait.Seconds(_waitTime * WaitSpread.PickRandom());

        float top = Owner.Position.Y;
        for (float elapsed = 0; elapsed < _downHeight; elapsed += Clock.Delta)
        {
            SetHeight(top - _downHeight * Ease.InSine.At(elapsed / _downHeight));
            yield return Wait.Frame;
        }
        Utility.Despawn(Pool, Owner);
    }

    void SetHeight(float height) => Owner.Position = Owner.Position with { Y = height };
}
