namespace ZirkPackage;

/// <summary>Types its label out afresh, in the current language, whenever it is enabled.</summary>
public class RichTextFillAnim : Component
{
    public required ILabel _target;
    public float _duration = 0.5f;
    public float _delay;

    /// <summary>Another language's text may be longer than the one that was typed out.</summary>
    public void OnLocalize() => _target.VisibleCharacters = int.MaxValue;

    protected override void OnEnable()
    {
        _target.Owner.Send(nameof(LocalizedComponent.OnLocalize));
        _target.DoText(_duration, _delay);
    }
}
