/*
 * Commits one sound slot, keeps its text, then in each round writes a damaged copy over the file
 * and has the game read it. The live medal count shows whether the slot was refused, while a log
 * listener counts the messages that say so, and the two totals are compared at the end. The static
 * data folder points at a temporary one, deleted after the last round.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Damages the cloud slot's file as text, through its JSON as well as the save inside it, and loads it as the game
/// does. A slot that is refused must leave the live save as it was and say so; none may log an error.
/// </summary>
static class CloudSlotTrial
{
    const int Mutations = 400;
    const int MostChanges = 3;
    /// <summary>
    /// Must differ from DiskTrials.KeptMedals, or an accepted slot would count as refused.
    /// </summary>
    const int CloudMedals = 555;
    /// <summary>
    /// Picked from by index, so 0-9 here is three characters and not a range.
    /// </summary>
    const string Debris = "{}[]\",:0-9aeEn\\/+= ";

    public static void Run(GameRun run, Random dice, Verdict verdict)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("brasswick-");
        (Platform.DataFolder, FileManager.interalPathCache) = (folder.FullName, "");
        GameCoreState.Instance.Init();
        var service = new LocalGameService();
        var game = new SavedGame("slot");
        UserData.Instance._cashPoint.Value = CloudMedals;
        service.Commit(game, FileManager.ToByteArray(UserData.Instance), _ => { });
        run.Step();
        string slotFile = Path.Join(folder.FullName, LocalGameService.SlotFile);
        string slot = File.ReadAllText(slotFile);

        (int refused, int told) = (0, 0);
        verdict.PrintsWarnings = false;
        void Note(LogLevel level, string line) => told += line.Contains("cloud copy was refused") ? 1 : 0;
        Log.Written += Note;
        for (int i = 0; i < Mutations; i++)
        {
            GameCoreState.Instance.WaitForWrite();
            // Set anew each round, since an accepted slot replaces it and the next refusal would
            // then go uncounted.
            UserData.Instance._cashPoint.Value = DiskTrials.KeptMedals;
            File.WriteAllText(slotFile, Mutated(slot, dice));
            service.Read(game, PlayService.OnSavedGameLoaded);
            run.Step();
            if (UserData.Instance._cashPoint.Value == DiskTrials.KeptMedals) refused++;
            run.Step();
        }
        GameCoreState.Instance.WaitForWrite();
        Log.Written -= Note;
        verdict.PrintsWarnings = true;
        folder.Delete(recursive: true);

        verdict.Report("cloudSlots", Mutations);
        verdict.Report("cloudSlotsRefused", refused);
        // Only a shortfall fails: 390 refusals with 388 messages report 2.
        if (told < refused) verdict.Fail($"{refused - told} refused cloud slots were not told of");
    }

    /// <summary>
    /// Makes one to three changes: a deletion, an insertion, a cut from that place to the end, or,
    /// for two of the five rolls, an overwrite. A cut at place 0 leaves nothing, and the loop then
    /// stops because there is no character left to index.
    /// </summary>
    static string Mutated(string text, Random dice)
    {
        var chars = new List<char>(text);
        for (int changes = dice.Next(MostChanges) + 1; changes > 0 && chars.Count > 0; changes--)
        {
            int place = dice.Next(chars.Count);
            switch (dice.Next(5))
            {
                case 0: chars.RemoveAt(place); break;
                case 1: chars.Insert(place, Debris[dice.Next(Debris.Length)]); break;
                case 2: chars.RemoveRange(place, chars.Count - place); break;
                default: chars[place] = Debris[dice.Next(Debris.Length)]; break;
            }
        }
        return new string([.. chars]);
    }
}
