namespace ZirkPackage.Brasswick;

/// <summary>The player's gun whose shot passes through everything in line. Its scope takes the model's place.</summary>
public sealed class GunSniper : GunSample
{
    const int MostPierced = 64;

    public Drawable[] _renderer = [];
    /// <summary>Seconds until the model is back after aiming ends, and until it is gone after aiming begins.</summary>
    public float _enableRenderTime, _disblaRenderTime;

    readonly Hit[] _hits = new Hit[MostPierced];

    public void GrabRanderer() => _renderer = Owner.GetAllBelow<MeshView>(includeInactive: true);

    public override void SubAction(bool isInSubAction)
    {
        base.SubAction(isInSubAction);
        CancelDelayedCalls();
        After(isInSubAction ? _disblaRenderTime : _enableRenderTime, () => ShowModel(!isInSubAction));
    }

    protected override Outcome Shoot()
    {
        Ray line = LineOfFire;
        ShowTracer(line.At(_gunState._effectEndRange));
        var outcome = Outcome.Miss;
        int count = Probe.RayAll(line, _gunState._effectEndRange, _enemyLayer, _hits);
        foreach (ref readonly Hit hit in _hits.AsSpan(0, count))
        {
            // An earlier hit of this very shot may have killed it.
            if (!hit.Collider.IsRunning) continue;
            ShowImpact(hit);
            outcome |= CountShotDown(Strike(hit, _gunState._damage));
            if ((outcome & Outcome.Void) != 0) break;
        }
        return outcome;
    }

    void ShowModel(bool isShown)
    {
        foreach (Drawable part in _renderer) part.Enabled = isShown;
    }
}
