/*
 * Checks how battle bots choose, swap and aim their guns. The constructor fills bot record 0 and
 * prepares the battle, then runs the bot setup, in that order, because a gun added to the record
 * later does not count in the battle. The tests act on Bot directly and step the clock before
 * reading the gun in hand, which changes only with time.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class BotTests : EndlessTest
{
    public BotTests()
    {
        Record._isActive = true;
        // Lands at index 1, behind the pistol06 that the tests find in hand at index 0.
        Record._gun.Add("pistol02");
        Battle.InfinityPrepare();
        InfinityGameControl.InfinityBotInit();
        StepSeconds(1);
    }

    static InfinityBotStat Record => Endless._botStats[0];

    static InfinityBot Bot => InfinityBotManager.Instance!._bots[0];

    [Fact]
    public void Only_a_bought_bot_takes_its_stand_and_a_gun()
    {
        Assert.Equal((new Vector3(-2, 0, 0), Record._gun[0]), (Bot.Owner.Position, Bot._gun?.id));
        Assert.Null(InfinityBotManager.Instance!._bots[1]._cGun);
    }

    [Theory]
    [InlineData(false, "pistol02")]
    [InlineData(true, "pistol06")]
    public void An_overheated_bot_changes_to_a_gun_that_is_not_cooling(bool isSpareCooling, string expected)
    {
        // The gun in hand is cooling in both cases. With the spare cooling too there is nothing to
        // change to, so the bot keeps pistol06.
        Battle._gunStates["pistol06"]._isCoolingState = true;
        Battle._gunStates["pistol02"]._isCoolingState = isSpareCooling;
        Bot.OnGunOverHeat();
        StepSeconds(2);
        Assert.Equal(expected, Bot._gun?.id);
    }

    [Theory]
    [InlineData("pistol06", "pistol06", 0)]    // the gun in hand
    [InlineData("rifle01", "pistol06", 0)]     // not its own
    [InlineData("shotgun01", "pistol06", 0)]   // its own, but not brought into this battle
    [InlineData("pistol02", "pistol02", 1)]
    public void A_bot_changes_only_to_another_of_its_guns_in_this_battle(string id, string held, int index)
    {
        Record._gun.Add("shotgun01");
        Bot.SwitchGun(id);
        StepSeconds(2);
        Assert.Equal((held, index), (Bot._gun?.id, Record._recentUsedGunIndex));
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(15, -1)]
    [InlineData(40, 1)]
    public void The_aim_takes_the_nearest_within_its_reach(float reach, int expected)
    {
        // The farther zombie is sent first, so taking the first in the list would fail. An
        // expected index of -1 makes ElementAtOrDefault return null, which stands for no target.
        InfinityEnemyRoot[] dead = [Send("minion", 30), Send("minion", 20)];
        StepSeconds(1);
        Bot._autoAim.Init(reach);
        StepSeconds(1);
        Assert.Same(dead.ElementAtOrDefault(expected), Bot._autoAim._currentTarget);
    }

    [Theory]
    [InlineData(-60, true)]
    [InlineData(-45, false)]
    [InlineData(60, false)]
    public void A_bot_that_the_player_looks_at_is_see_through_also_after_changing_guns(float yaw, bool isSeeThrough)
    {
        Player.Instance!._aRotHorizontal.LocalEuler = new Vector3(0, yaw, 0);
        Step(2);
        // Swapping after the look is set means the blend read below belongs to the new gun.
        Bot.SwitchGun("pistol02");
        StepSeconds(2);

        var blend = Bot._cGun!._smr!._meshReplace[0]._original.Material.Blend;
        Assert.Equal(("pistol02", isSeeThrough), (Bot._gun?.id, blend == Blend.Transparent));
    }
}
