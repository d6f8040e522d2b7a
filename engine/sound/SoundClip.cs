namespace Engine.Sound;

/// <summary>Something to be heard. Its length is known at once; its samples are made on another thread, once.</summary>
[Folder(Folder)]
public abstract class SoundClip : Asset
{
    public const string Folder = "sounds";

    /// <summary>The loudness that it is brought to, in decibels below full scale.</summary>
    public float Db = -18;
    /// <summary>Seconds for which its reverberation rings.</summary>
    public float Room = 0.8f;
    /// <summary>Made to repeat without a seam.</summary>
    public bool Loops;

    readonly Lazy<Task<Recording[]>> _takes;
    int _timesTaken;

    private protected SoundClip() => _takes = new Lazy<Task<Recording[]>>(StartRecording);

    public abstract float Seconds { get; }

    /// <summary>Its variants, which take turns. Asking starts the work.</summary>
    public Task<Recording[]> Takes => _takes.Value;

    internal int NextTake() => _timesTaken++;

    private protected abstract Recording[] Record();

    Task<Recording[]> StartRecording()
    {
        Task<Recording[]> work = Task.Run(Record);
        work.ContinueWith(failed => Log.Exception(failed.Exception!, this), TaskContinuationOptions.OnlyOnFaulted);
        return work;
    }
}
