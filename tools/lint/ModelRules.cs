/*
 * Checks the data assets that the game loads by type, id, name or folder. Each rule reads the
 * assets or the library's entries and adds its findings itself, except the name rule, which only
 * returns the template names it knows. The rules hold no changing state, so none depends on
 * another having run.
 */
using System.Text;
using ZirkPackage;

namespace Tools;

/// <summary>One repeated id would stop the loading of every table.</summary>
sealed class TableIdsRule : LintRule
{
    public override void Check(Findings findings)
    {
        // The key joins type and id, so two different tables may share an id. Three rows with one
        // key give two findings, as the first keeps the id.
        foreach (var rows in findings.Assets<ModelList>().GroupBy(row => (row.GetType(), row.id)))
        {
            foreach (ModelList repeat in rows.Skip(1)) findings.Add(repeat, $"the id '{repeat.id}' is already taken");
        }
    }
}

/// <summary>Code reaches these through a static instance, which is null without an asset.</summary>
sealed class InstanceAssetsRule : LintRule
{
    static readonly Type[] Bases = [typeof(Pref), typeof(ZirkPackage.Model), typeof(ModelStable)];
    static readonly System.Reflection.Assembly Game = typeof(ZirkPackage.Brasswick.GameProgram).Assembly;

    public override void Check(Findings findings)
    {
        // Reflection finds the classes, so a new concrete subclass is checked without a change
        // here. IsSubclassOf is false for a base itself.
        foreach (Type type in Game.GetTypes().Where(type => !type.IsAbstract && Bases.Any(type.IsSubclassOf)))
        {
            string folder = type.IsSubclassOf(typeof(Pref)) ? Pref.Folder : ZirkPackage.Model.Folder;
            // Compares the exact type: an asset of a derived class does not count for its parent.
            int count = Library.Entries(folder).Count(entry => entry.Type == type);
            findings.Require(count == 1, type.Name, $"'{folder}' holds {count} of these, and needs exactly one");
        }
    }
}

sealed class ObjectNamesRule() : NameRule(NameKind.Template)
{
    protected override IEnumerable<string> KnownNames(Findings findings) =>
    [
        .. Library.Entries(ObjectDictionary.Folder).Select(entry => entry.Name),
        // A picture names its template by its path.
        .. Library.Entries(ObjectDictionary.Folder).Select(entry => $"{ObjectDictionary.Folder}/{entry.Name}"),
        .. findings.Assets<ObjProvider>().SelectMany(provider => provider.ObjList).Select(data => data.name),
    ];
}

sealed class ObjProviderFolderRule : LintRule
{
    public override void Check(Findings findings)
    {
        const string Folder = ObjectDictionary.ProviderFolder;
        // Except removes what the folder holds, which works only while both calls give equal
        // objects for the same asset.
        foreach (ObjProvider misplaced in findings.Assets<ObjProvider>().Except(Library.LoadAll<ObjProvider>(Folder)))
            findings.Add(misplaced, $"providers are read only from '{Folder}'");
    }
}

sealed class SaveCipherRule : LintRule
{
    const int KeyLength = 8;

    public override void Check(Findings findings)
    {
        foreach (PrefSaveFile cipher in findings.Assets<PrefSaveFile>())
        {
            findings.Require(IsKey(cipher.encryptKey1) && IsKey(cipher.encryptKey2), cipher,
                $"each key must be {KeyLength} ASCII characters");
        }
    }

    /// <summary>
    /// Once the text is known to be ASCII, 8 characters are also 8 bytes.
    /// </summary>
    static bool IsKey(string text) => text.Length == KeyLength && Ascii.IsValid(text);
}
