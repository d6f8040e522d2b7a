/*
 * Get makes a copy at the first request for a source, compared by reference, and marks the source
 * as used at each request. EndFrame counts frames and, at each sweep, disposes of the copies whose
 * source went unmarked since the last one.
 */
namespace Desktop.Graphics;

/// <summary>The card's copies of meshes or textures. One that has not been drawn for a while is given back.</summary>
sealed class UploadCache<TSource, TUpload>(Func<TSource, TUpload> upload)
    where TSource : class
    where TUpload : IDisposable
{
    const int FramesBetweenSweeps = 3600;

    readonly Dictionary<TSource, TUpload> _uploads = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<TSource> _usedSinceSweep = new(ReferenceEqualityComparer.Instance);
    int _frames;

    public TUpload Get(TSource source)
    {
        _usedSinceSweep.Add(source);
        if (_uploads.TryGetValue(source, out var found)) return found;

        using (FirstUse.Begin("Upload", source)) return _uploads[source] = upload(source);
    }

    public void EndFrame()
    {
        if (++_frames % FramesBetweenSweeps != 0) return;
        foreach (var (source, copy) in _uploads)
        {
            // A copy last used in frame 1 is still marked at the sweep in frame 3600, and goes at
            // the one in frame 7200.
            if (_usedSinceSweep.Contains(source)) continue;
            copy.Dispose();
            _uploads.Remove(source);
        }
        _usedSinceSweep.Clear();
    }
}
