using System.Text.Json;

namespace ZirkPackage.Brasswick;

/// <summary>
/// One record in the player's data folder. Failures are warnings and answers, never exceptions. A file that keeps the
/// player's own data moves a garbled copy aside before anything can be written over it.
/// </summary>
sealed class JsonFile<T>(string name, bool keepsGarbled = false) where T : class
{
    readonly JsonSerializerOptions _strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public bool Exists => File.Exists(Location);

    string Location => Path.Combine(Platform.DataFolder, name);

    /// <summary>Null when it is missing, garbled or cannot be read.</summary>
    public T? Read() => TryRead(out T? record) ? record : null;

    /// <summary>
    /// False when the file is there and must not be written over: it cannot be read now, or it is garbled and could
    /// not be moved aside. A garbled file that has been moved aside reads as a missing one.
    /// </summary>
    public bool TryRead(out T? record)
    {
        (record, byte[] bytes) = (null, []);
        if (!Exists) return true;
        if (!Attempt("read", () => bytes = File.ReadAllBytes(Location))) return false;
        try
        {
            record = JsonSerializer.Deserialize<T>(bytes, _strict);
            return true;
        }
        catch (JsonException garbled)
        {
            Log.Warning($"{name} is unreadable: {garbled.Message}");
            return keepsGarbled && Attempt("keep aside", () => Log.Warning(
                $"The unreadable {name} is kept as {KeptAside.Keep(Location)}."));
        }
    }

    public bool Write(T record) =>
        Attempt("write", () => AtomicFile.Replace(Location, JsonSerializer.SerializeToUtf8Bytes(record, _strict)));

    public bool Delete() => Attempt("delete", () => File.Delete(Location));

    bool Attempt(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Could not {what} {name}: {error.Message}");
            return false;
        }
    }
}
