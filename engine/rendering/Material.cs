namespace Engine.Rendering;

/// <summary>How a surface meets what is behind it. Meshes are drawn in this order.</summary>
public enum Blend
{
    Opaque,

    /// <summary>Paints nothing, and keeps every outline off the pixels that the mesh covers.</summary>
    OutlineMask,

    /// <summary>The mesh swollen by the outline width, in the plain tint.</summary>
    OutlineFill,
    Transparent,
    Additive,
}

/// <summary>The colours of a material that can be picked by name.</summary>
public enum MaterialColour { Tint, Emissive, Rim }

/// <summary>The look of a mesh. It is shared: change a <see cref="Copy"/> to change one object only.</summary>
[Folder("materials")]
public sealed class Material : Asset
{
    /// <summary>The vertex colours under the scene's light.</summary>
    public static readonly Material Plain = new();

    public Blend Blend;
    public Colour Tint = Colour.White;

    /// <summary>Added after lighting, weighted by its alpha.</summary>
    public Colour Emissive = Colour.Clear;

    /// <summary>Added to faces seen edge on, weighted by its alpha.</summary>
    public Colour Rim = Colour.Clear;

    /// <summary>The strength of the sun's glint: 0 for stone, about 0.6 for polished metal.</summary>
    public float Shine;

    /// <summary>How much of the mesh's own colours shows; at 0 all of it is the tint.</summary>
    public float VertexColours = 1;

    /// <summary>The share of its colour that shows whatever the light, so that it stands out at night.</summary>
    public float SelfLit;
    public bool Unlit;
    public bool Fogged = true;
    public bool TwoSided;

    /// <summary>In pixels of a screen 1080 high.</summary>
    public float OutlineWidth = 4;

    public ref Colour this[MaterialColour which] =>
        ref which == MaterialColour.Tint ? ref Tint : ref which == MaterialColour.Rim ? ref Rim : ref Emissive;

    /// <summary>The colour called "tint" (or "_Color"), "emissive" or "rim"; any other name is an error.</summary>
    public static MaterialColour? FindColour(string name)
    {
        if (name == "_Color") return MaterialColour.Tint;
        if (Enum.TryParse(name, ignoreCase: true, out MaterialColour which) && Enum.IsDefined(which)) return which;
        Log.Error($"A material has no colour named '{name}'.");
        return null;
    }

    public Material Copy() => Cloner.Copy(this);
}
