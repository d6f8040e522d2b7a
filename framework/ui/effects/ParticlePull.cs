namespace ZirkPackage;

public static class ParticlePull
{
    const float LastMoment = 0.01f;

    /// <summary>
    /// Moves each live particle toward a world point by <paramref name="share"/> times the weight at its remaining
    /// life, and ends those that come within the squared distance.
    /// </summary>
    public static void PullTo(
        this ParticleEmitter emitter, Vector3 point, Curve weight, float share, float squaredReach)
    {
        var target = emitter.Follows ? emitter.Owner.DirectionToLocal(point - emitter.Owner.Position) : point;
        foreach (ref var particle in emitter.Particles)
        {
            if (particle.RemainingLife <= LastMoment) continue;
            float pull = Math.Clamp(weight.Evaluate(particle.RemainingLife) * share, 0, 1);
            particle.Position = Vector3.Lerp(particle.Position, target, pull);
            if (Vector3.DistanceSquared(particle.Position, target) < squaredReach) particle.RemainingLife = LastMoment;
        }
    }
}
