/*
 * Takes the known scene names from the entries in Scenes.Folder.
 */
namespace Tools;

sealed class SceneNamesRule() : NameRule(NameKind.Scene)
{
    protected override IEnumerable<string> KnownNames(Findings findings) =>
        Library.Entries(Scenes.Folder).Select(entry => entry.Name);
}
