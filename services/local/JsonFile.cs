using System.Text.Json;

namespace ZirkPackage.Brasswick;

/// <summary>One record in the player's data folder. Failures are warnings and answers, never exceptions.</summary>
sealed class JsonFile<T>(string name) where T : class
{
    readonly JsonSerializerOptions _strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public bool Exists => File.Exists(Location);

    string Location => Path.Combine(Platform.DataFolder, name);

    /// <summary>Null when it is missing or garbled.</summary>
    public T? Read()
    {
        T? record = null;
        if (Exists) Attempt("read", () => record = JsonSerializer.Deserialize<T>(File.ReadAllBytes(Location), _strict));
        return record;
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
