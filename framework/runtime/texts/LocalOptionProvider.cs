namespace ZirkPackage;

/// <summary>Names the text table and each language's look. Of several, the highest priority wins.</summary>
public class LocalOptionProvider : Asset
{
    public int priority;
    public string localAssetName = Localization.DefaultTableName;
    public LocalOption[] localData = [];
}
