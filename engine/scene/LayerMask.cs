/*
 * Holds one bit per layer index, so the layer at index 3 becomes 1u << 3 = 8, and 32 layers
 * exactly fill the uint.
 */
namespace Engine;

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask None => default;

    public static LayerMask All => new(uint.MaxValue);

    public static implicit operator LayerMask(Layer layer) => new(1u << layer.Index);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    /// <summary>
    /// A name not yet known is added as a layer, which throws when 32 exist already.
    /// </summary>
    public static LayerMask Of(params IEnumerable<string> names) =>
        names.Aggregate(None, (mask, name) => mask | Layer.Named(name));

    public bool Has(Layer layer) => (Bits & 1u << layer.Index) != 0;
}
