/*
 * Checks how ReachCommand.Failures turns finished runs, grouped under a player's name, into pairs
 * of name and reason, using hand-made output lines and closing figures in place of real processes.
 */
using System.Text.Json.Nodes;
using Tools;

namespace Tests;

public sealed class ReachTests
{
    [Fact]
    public void A_player_that_got_stuck_crashed_or_met_errors_fails_by_name()
    {
        // "endless 1" has neither a "failed:" line nor closing figures, which reads as a crash.
        // Both runs of "monkey 2" passed, yet the second's 2 errors still count against it.
        Dictionary<string, ToolProcess[]> runsOf = new()
        {
            ["campaign 0 0"] = [Run(passed: true)],
            ["endless 0"] = [Run(passed: false, "failed: found no way on", "  scene: lobby")],
            ["endless 1"] = [new ToolProcess(Passed: false, ["Unhandled exception."], [])],
            ["monkey 2"] = [Run(passed: true), Run(passed: true, errors: 2)],
            ["monkey 3"] = [Run(passed: true), Run(passed: false, "failed: stuck after 40 s: nothing can be pressed")],
        };

        // Sorted by name, so the expected pairs must be too. The passing campaign is absent, and a
        // reason loses its "failed: " prefix.
        Assert.Equal(
        [
            ("endless 0", "found no way on"),
            ("endless 1", "crashed"),
            ("monkey 2", "met 2 errors and 0 misses"),
            ("monkey 3", "stuck after 40 s: nothing can be pressed"),
        ],
            ReachCommand.Failures(runsOf).Order());
    }

    static ToolProcess Run(bool passed, params string[] lines) => Run(passed, errors: 0, lines);

    // As a run's closing line reads.
    static ToolProcess Run(bool passed, int errors, params string[] lines) =>
        new(passed, lines, JsonNode.Parse($$"""{ "seconds": 60, "errors": {{errors}}, "misses": 0 }""")!.AsObject());
}
