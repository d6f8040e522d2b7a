namespace ZirkPackage;

/// <summary>The file operations that saves are made of. Tests derive from it to make each one fail.</summary>
class Disk
{
    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    /// <summary>Returns once the bytes are on the disk itself, so that a later rename cannot overtake them.</summary>
    public virtual void Write(string path, byte[] content) => AtomicFile.WriteDurably(path, content);

    /// <summary>One step, so a crash leaves the old content at the destination or the new.</summary>
    public virtual void Move(string source, string destination) => File.Move(source, destination, overwrite: true);

    /// <summary>Renames whatever stands there, a folder or a link as well, and never replaces anything.</summary>
    public virtual void SetAside(string source, string destination)
    {
        if (Directory.Exists(source)) Directory.Move(source, destination);
        else File.Move(source, destination, overwrite: false);
    }
}
