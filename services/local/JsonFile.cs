using System.Text;
using System.Text.Json;

namespace ZirkPackage.Brasswick;

/// <summary>
/// One record in the player's data folder, as JSON. Failures are warnings and answers, never exceptions. A file that
/// keeps the player's own data moves a garbled copy aside before anything can be written over it.
/// </summary>
sealed class JsonFile<T>(string name, long longest, bool keepsGarbled = false) where T : class
{
    readonly JsonSerializerOptions _strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public bool Exists => File.Exists;

    PlayerFile File => new(Path.Combine(Platform.DataFolder, name), longest);

    /// <summary>Null when it is missing, garbled or cannot be read.</summary>
    public T? Read() => Take().Value;

    /// <summary>
    /// The whole outcome, for a caller that tells the player where a garbled file went. A file that is there and was
    /// neither read nor set aside must not be written over.
    /// </summary>
    public FileRead<T> Take() => File.Read(Parse, setsDamageAside: keepsGarbled);

    public bool Write(T record) => File.TryWrite(JsonSerializer.SerializeToUtf8Bytes(record, _strict));

    public bool Delete() => File.TryDelete();

    /// <summary>A byte-order mark, as editors on Windows write, is passed over. The text "null" gives null.</summary>
    T Parse(byte[] bytes)
    {
        ReadOnlySpan<byte> json = bytes;
        if (json.StartsWith(Encoding.UTF8.Preamble)) json = json[Encoding.UTF8.Preamble.Length..];
        return JsonSerializer.Deserialize<T>(json, _strict)!;
    }
}
