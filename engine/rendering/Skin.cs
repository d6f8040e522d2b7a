namespace Engine.Rendering;

/// <summary>
/// The rigid limbs of a jointed body, written as a list of models. They are drawn together in one call.
/// </summary>
[Folder("skins")]
public sealed class Skin : Asset, IReadable<Skin>
{
    /// <summary>The poses that the renderer takes for one draw.</summary>
    public const int MostLimbs = 16;

    public Skin(params Mesh[] limbs) => (Limbs, Joined) = (limbs, new JoinedLimbs(limbs));

    public Mesh[] Limbs { get; }

    /// <summary>All the limbs, each as one chunk.</summary>
    internal Mesh Joined { get; }

    public static Skin Read(ContentNode node, ContentReader reader)
    {
        var limbs = reader.Read<Mesh[]>((node as MapNode)?["limbs"] ?? node);
        return limbs.Length <= MostLimbs
            ? new Skin(limbs)
            : throw new ContentException(node, $"a skin has at most {MostLimbs} limbs");
    }

    /// <inheritdoc cref="Mesh.Prebake"/>
    public void Prebake() => Joined.Prebake();

    /// <summary>Bakes the limbs on other threads, and joins them on one more as they come.</summary>
    public void BakeInBackground()
    {
        foreach (var limb in Limbs) limb.BakeInBackground();
        Joined.BakeInBackground();
    }

    sealed class JoinedLimbs(Mesh[] limbs) : Mesh
    {
        protected override void Build() => SetChunks(limbs.Select(limb => (limb, Matrix4x4.Identity)));
    }
}
