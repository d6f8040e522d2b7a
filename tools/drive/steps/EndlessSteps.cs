/*
 * Sets up the endless mode by writing to its data, then starts a stage without the lobby. The
 * steps that go through Progress start the game on the "blank" scene themselves, so any of them
 * can open a script. "send horde" does not: it reaches into the current stand point and needs a
 * stage that is under way.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>Short cuts into a stage of the endless mode, past its lobby.</summary>
static class EndlessSteps
{
    [Step("enter endless stage", "Begins that stage, counted from 0, as the first that is not yet cleared.")]
    static void EnterEndlessStage(Journey journey, int stage = 0)
    {
        // The number is set before NewStage and the machine's start, so that both find the chosen
        // stage.
        Progress(journey)._newChallangeStageNum.Value = stage;
        InfinityGameControl.NewStage();
        FsmEntity.PushFsmEntity("FsmEndless");
        journey.Await(() => FsmEntity.currentFsm?.ActiveState == "fight", () => "the stage did not begin");
    }

    [Step("arm gunner", "Gives the player (0) or a bot (1, 2) these guns in place of its own.")]
    static void ArmGunner(Journey journey, int gunner, string[] guns)
    {
        var progress = Progress(journey);
        // Bots count from 1 here but their slots from 0, so gunner 2 gets slot 1. The player, 0,
        // needs no slot.
        if (gunner > 0) Data.infinityBot.AddBotSlot(gunner - 1);
        // Guns not yet owned are added first, because the carried list holds nothing but ids.
        foreach (string id in guns.Where(id => !Data.infinityGun.HasGun(id)))
            progress._gunData.Add(new InfinityGunData(id, InfinityGunData.Ordinary));
        // The list is emptied and filled in place, so it must be the gunner's own. With no guns
        // named, the gunner is left with none.
        var carried = Data.infinityGun.GetActorGunList(gunner);
        carried.Clear();
        carried.AddRange(guns);
    }

    [Step("place add-on", "Puts a Barrier or a SlowDown on a cell of the field.")]
    static void PlaceAddOn(Journey journey, InfinityFieldAddOnType type, int column, int row) =>
        Progress(journey)._fieldAddon.Add(new InfinityFieldAddon { _type = type, _pos = new(column, row) });

    /// <summary>
    /// Without a number the group goes to spawner 1, the middle one of the three.
    /// </summary>
    [Step("send horde", "Gives a spawner of the stand point (0 to 2) a group, on top of the plan.")]
    static void SendHorde(Journey journey, string enemy, int count, int spawner = 1) =>
        InfinityGameState.Instance._currentPlayerPos!._spawnCollection._spawners[spawner]._comp
            .Init(Data.enemy.GetEnemy(enemy), count);

    static InfinityGameData Progress(Journey journey)
    {
        journey.Run.Start("blank");
        return InfinityGameData.Instance;
    }
}
