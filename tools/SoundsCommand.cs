/*
 * Loads the named sounds, or all of them, waits for their recordings and writes the first take of
 * each as a WAV file named after its clip.
 */
using System.CommandLine;

namespace Tools;

sealed class SoundsCommand : Command
{
    readonly Argument<string> _folder = new("folder") { Description = "Where the files go." };
    readonly Argument<string[]> _names = new("names") { Description = "Which sounds; all when none is named." };

    public SoundsCommand()
        : base("sounds", "Writes sounds and music as WAV files, to listen to.")
    {
        Add(_folder);
        Add(_names);
        SetAction(line => Verdict.Of(verdict =>
            Export(line.GetRequiredValue(_folder), line.GetValue(_names) ?? [], verdict)));
    }

    static void Export(string folder, string[] names, Verdict verdict)
    {
        // OfType drops any null among the loaded clips, so the count reported at the end can be
        // lower than the number of names given.
        SoundClip[] clips = names.Length == 0
            ? Library.LoadAll<SoundClip>(SoundClip.Folder)
            : [.. names.Select(name => Library.Load<SoundClip>($"{SoundClip.Folder}/{name}")).OfType<SoundClip>()];
        // A recording that fails throws here, before the folder or any file is made; past this
        // point Result returns at once.
        Task.WaitAll(clips.Select(clip => clip.Takes));

        Directory.CreateDirectory(folder);
        foreach (SoundClip clip in clips) WriteWave(Path.Combine(folder, $"{clip.Name}.wav"), clip.Takes.Result[0]);
        verdict.Report("sounds", clips.Length);
    }

    static void WriteWave(string path, Recording recording)
    {
        // The types matter as much as the values, since BinaryWriter writes a short as 2 bytes and
        // an int as 4. A frame is 2 * 16 / 8 = 4 bytes.
        const short Uncompressed = 1, Channels = 2, Bits = 16, FrameBytes = Channels * Bits / 8;
        // What follows the size field besides the samples: 4 bytes of "WAVE", 8 + 16 of the format
        // chunk and 8 of the data chunk's head make 36.
        const int FormatBytes = 16, HeaderBytes = 36;

        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytes + recording.Bytes.Length);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Uncompressed);
        file.Write(Channels);
        file.Write(Acoustics.SampleRate);
        file.Write(Acoustics.SampleRate * FrameBytes);
        file.Write(FrameBytes);
        file.Write(Bits);
        file.Write("data"u8);
        file.Write(recording.Bytes.Length);
        file.Write(recording.Bytes);
    }
}
