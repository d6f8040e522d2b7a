namespace ZirkPackage;

/// <summary>Shows the sprite named by a prefix and the language, or else by the prefix alone.</summary>
public class LocalImage : LocalizedComponent
{
    public Image? _img;
    public SpriteAtlas? _atlas;
    public string _defaultLanguege = Localization.SourceLanguage;
    public string _spritePrefixName = "";
    public bool _setNativeSize;

    /// <summary>Shows the sprite of this name.</summary>
    public string value
    {
        set
        {
            if (_img is null || _atlas is null) return;
            _img.Sprite = _atlas.GetSprite(_atlas.Has(value) ? value : _spritePrefixName);
            if (_setNativeSize) _img.SetNativeSize();
        }
    }

    public override void OnLocalize()
    {
        if (_spritePrefixName.Length == 0) return;
        value = _spritePrefixName + (Localization.language == _defaultLanguege ? "" : Localization.language);
    }
}
