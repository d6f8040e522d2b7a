namespace ZirkPackage;

/// <summary>The cipher of the save files. Changing either text makes every existing save unreadable.</summary>
public sealed class PrefSaveFile : Pref<PrefSaveFile>
{
    /// <summary>The key and the initialisation vector: 8 ASCII characters each.</summary>
    public required string encryptKey1, encryptKey2;

    public override void LoadPref() => (FileManager.encryptKey1, FileManager.encryptKey2) = (encryptKey1, encryptKey2);
}
