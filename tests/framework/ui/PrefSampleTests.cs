/*
 * Saves a volume through one PrefSample and loads it into another, whose differing default of 1
 * proves that the value was read.
 */
using ZirkPackage;

namespace Tests;

public class PrefSampleTests : WorldTest
{
    [Fact]
    public void It_reads_back_what_it_saved_and_leaves_the_games_volumes_alone()
    {
        new PrefSample { sameplVolumeBGM = 0.25f }.SavePref();
        var restarted = new PrefSample { sampleVolumeBGMDef = 1 };
        restarted.LoadPref();
        Assert.Equal(0.25f, restarted.sameplVolumeBGM);
        Assert.False(Settings.Has("volumeBGM"));
    }
}
