using Engine.Rendering;
using Texture = Engine.Rendering.Texture;

namespace Desktop.Graphics;

/// <summary>
/// The graphics device of the thread that runs the world. It records each frame for the render thread, into two
/// recordings in turn, and works out which rows of which textures the card must be sent: pictures are painted on this
/// thread, so only this thread reads which rows have changed.
/// </summary>
sealed class FrameRecorder : IGraphics
{
    readonly FrameRecording[] _recordings;
    readonly UploadCache<Texture, SentTexture> _sent;
    FrameRecording _open;
    int _pagesSent;

    /// <param name="isMultisampled">Whether the picture has several samples to a pixel.</param>
    public FrameRecorder(bool isMultisampled = true)
    {
        _recordings = [new(isMultisampled), new(isMultisampled)];
        _open = _recordings[0];
        _sent = new(texture => new SentTexture(texture, this));
    }

    /// <summary>Records into the recording handed over the time before last, whose frame must be done with.</summary>
    public void Begin(int width, int height)
    {
        _open.Begin(width, height);
        _sent.EndFrame();
    }

    /// <summary>The frame recorded, with the rows it needs sent. The next goes into the other recording.</summary>
    public FrameRecording Finish()
    {
        var frame = _open;
        SendAtlasPages(frame);
        foreach (var page in frame.Pages) Send(page, frame);
        _open = _recordings[frame == _recordings[0] ? 1 : 0];
        return frame;
    }

    public void Clear(Colour? colour) => _open.Clear(colour);

    public void SetView(in View view, in Illumination light) => _open.SetView(view, light);

    public void SetClip(Area2? pixels) => _open.SetClip(pixels);

    public void DrawMesh(in MeshDraw draw) => _open.DrawMesh(draw);

    public void DrawQuads(ReadOnlySpan<FlatVertex> corners, Texture? page, FlatDepth depth, bool opaque) =>
        _open.DrawQuads(corners, page, depth, opaque);

    /// <summary>
    /// Sends the card what the atlas has gained since the last frame, also what is not drawn yet: a loading cover
    /// hides the cost of what is painted ahead behind it, a fight would not.
    /// </summary>
    void SendAtlasPages(FrameRecording frame)
    {
        var pages = AtlasPages.All;
        for (int page = Math.Max(0, _pagesSent - 1); page < pages.Count; page++) Send(pages[page], frame);
        _pagesSent = pages.Count;
    }

    void Send(Texture texture, FrameRecording frame)
    {
        _sent.Get(texture);
        if (texture.TryTakeChanges(out int firstRow, out int rowCount)) frame.Rows.Add((texture, firstRow, rowCount));
    }

    /// <summary>Stands for a texture's copy on the card. Given back, it goes; a later copy gets every row.</summary>
    sealed class SentTexture(Texture texture, FrameRecorder recorder) : IDisposable
    {
        public void Dispose()
        {
            texture.MarkChanged(0, texture.Height);
            recorder._open.Forgotten.Add(texture);
        }
    }
}
