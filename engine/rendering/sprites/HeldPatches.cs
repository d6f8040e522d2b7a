using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// Pictures in the atlas by a key, such as a size, each stamped when it is drawn, so that those not drawn for a few
/// stages give their room back.
/// </summary>
public sealed class HeldPatches<TKey, TImage>(Func<TImage, AtlasPatch> patchOf) : IPatchHolder where TKey : notnull
{
    readonly Dictionary<TKey, (TImage Image, int Drawn)> _held = [];

    public bool Contains(TKey key) => _held.ContainsKey(key);

    /// <summary>The picture, if there is one, which is then stamped as drawn.</summary>
    public bool TryDraw(TKey key, [MaybeNullWhen(false)] out TImage image)
    {
        ref var held = ref CollectionsMarshal.GetValueRefOrNullRef(_held, key);
        if (Unsafe.IsNullRef(ref held))
        {
            image = default;
            return false;
        }
        held.Drawn = AtlasPages.Sweeps;
        image = held.Image;
        return true;
    }

    /// <summary>Keeps a picture just put into the atlas.</summary>
    public TImage Add(TKey key, TImage image)
    {
        if (_held.Count == 0) AtlasPages.Hold(this);
        _held[key] = (image, AtlasPages.Sweeps);
        return image;
    }

    bool IPatchHolder.GiveBackDrawnBefore(int sweep)
    {
        // A dictionary may lose entries while it is walked, so the walk needs no copy of them.
        foreach (var (key, (image, drawn)) in _held)
        {
            if (drawn >= sweep) continue;
            AtlasPages.GiveBack(patchOf(image));
            _held.Remove(key);
        }
        return _held.Count > 0;
    }
}
