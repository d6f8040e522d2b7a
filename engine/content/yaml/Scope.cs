namespace Engine.Content;

/// <summary>The variables that a formula can see, and the file whose own pieces are in reach.</summary>
sealed class Scope
{
    readonly Scope? _outer;
    readonly string? _name;
    readonly ContentNode? _value;

    public Scope(ContentFile file) => File = file;

    Scope(Scope outer, string name, ContentNode value) =>
        (File, _outer, _name, _value) = (outer.File, outer, name, value);

    public ContentFile File { get; }

    public IEnumerable<string> Names => _outer is null ? [] : _outer.Names.Append(_name!);

    public ContentNode? this[string name] => name == _name ? _value : _outer?[name];

    public Scope With(string name, ContentNode value) => new(this, name, value);
}
