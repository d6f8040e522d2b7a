namespace Engine.Content;

/// <summary>
/// A component that places objects. The loader runs it on a template before anything reads those places.
/// </summary>
public interface IArranger
{
    void Arrange();
}
