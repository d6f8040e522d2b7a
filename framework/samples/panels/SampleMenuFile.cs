/*
 * Edits one record, held in _data, and moves it between the labels, the file service and an
 * optional outside file. OnCreate registers a factory under the record's name, and OnEnable loads
 * by that name. Both loads end in Show, which replaces _data as well as the labels, so later
 * changes act on the object last shown.
 */
namespace ZirkPackage.Sample;

[Serializable]
public sealed class SampleDataObj
{
    public int a;
    public ObservableInt b;
    public string str = "";
}

/// <summary>Changes, saves and reloads a record of the file service.</summary>
public sealed class SampleMenuFile : Component
{
    const string RecordName = "dataSample";
    const string Alphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
    const int TextLength = 15, NumberLimit = 100;

    public required Label aText, bText, strText;

    /// <summary>A file outside the data folder for <see cref="OnButtonSave"/> and <see cref="OnButtonLoad"/>.</summary>
    public string path = "";

    SampleDataObj? _data;

    public void OnButtonAcrInternalLoad() => Show(FileManager.ReadFileBodyFromInternalPath<SampleDataObj>(RecordName));

    /// <summary>
    /// Passes only the record's name; _data itself is not handed over.
    /// </summary>
    public void OnButtonActInternalSave() => FileManager.WriteCacheToInternalPath(RecordName);

    public void OnButtonChangeValue()
    {
        if (_data is null) return;
        _data.a = Dice.Int(0, NumberLimit);
        _data.b.Value = Dice.Int(0, NumberLimit);
        // The upper bound of Dice.Int has to be exclusive here, since Alphabet.Length is no valid
        // index.
        _data.str = string.Concat(Enumerable.Range(0, TextLength).Select(_ => Alphabet[Dice.Int(0, Alphabet.Length)]));
        Show(_data);
    }

    /// <summary>
    /// The Uri constructor rejects a relative path, so the path is made full first.
    /// </summary>
    public void OnButtonOpenInternalPath() =>
        Platform.Open(new Uri(Path.GetFullPath(FileManager.internalPath)).AbsoluteUri);

    public void OnButtonSave()
    {
        if (path != "") FileManager.WriteFileDataToPath(path, new FileData(_data));
    }

    /// <summary>
    /// Without a path no file is read, and the current record is shown again.
    /// </summary>
    public void OnButtonLoad() => Show(path == "" ? _data : FileManager.ReadFileBodyFromPath<SampleDataObj>(path));

    protected override void OnCreate() =>
        FileManager.RegisterRecord(RecordName, () => new SampleDataObj { str = "default" });

    protected override void OnEnable() => OnButtonAcrInternalLoad();

    /// <summary>
    /// Null data empties the labels, because null adds no text to an interpolated string.
    /// </summary>
    void Show(SampleDataObj? data)
    {
        _data = data;
        (aText.Text, bText.Text, strText.Text) = ($"{data?.a}", $"{data?.b.Value}", $"{data?.str}");
    }
}
