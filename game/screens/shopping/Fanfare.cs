namespace ZirkPackage.Brasswick;

/// <summary>The shaking and the sparks with which a screen celebrates a purchase or a find.</summary>
static class Fanfare
{
    const int Sparks = 100;
    const float ShakeSeconds = 1;
    const int ShakesPerSecond = 50;
    const float ModelReach = 0.3f, ElementReach = 50;

    /// <summary>The model glows in a burst of sparks.</summary>
    public static void Unveil(GunShowcase? gun, float glowSeconds, ParticleEmitter sparks)
    {
        gun?.OverrideGlowMat(glowSeconds);
        sparks.Emit(Sparks);
    }

    public static void Restart(SceneObject effect)
    {
        effect.SetActive(false);
        effect.SetActive(true);
    }

    /// <summary>
    /// A shake that starts during another would take a thrown position for its rest, so it is left out.
    /// </summary>
    public static void Shake(SceneObject target, ref Tween? running)
    {
        if (running?.IsPlaying != true) running = Shake(target);
    }

    public static Tween Shake(SceneObject target) =>
        target.Shake(ShakeSeconds, target.Rect is null ? ModelReach : ElementReach, ShakesPerSecond).InRealTime();
}
