/*
 * Writes two small text tables, the second with one faulty row, and checks that TextTableRule logs
 * a single error with that row's file and line.
 */
using Tools;

namespace Tests;

public class TextTableRuleTests : WorldTest
{
    const string Header = "KEY,english,korean,japanese\n";

    [Theory]
    [InlineData("go,a,b,c", "already defined at Local/Localize.csv:2")]
    [InlineData("stop,a,,c", "one text for each language")]
    [InlineData("stop,a, comma,b,c", "one text for each language")]
    [InlineData("stop,{0} {1},{1} {0:n0},{0}", "different placeholders")]
    [InlineData("stop,<sprite name=gem>,b,c", "unknown sprite 'gem'")]
    [InlineData("stop,\"a,b,c", "never closed")]
    public void A_faulty_row_is_reported_with_its_line(string row, string problem)
    {
        Author("Local/Localize.csv", Header + "go,{0},{0},{0}\n");
        Author("Local/area.csv", $"{Header}\n{row}\n");

        new TextTableRule().Check(new Findings([]));

        Assert.Matches($"^Local/area.csv:3: .*{problem}", Assert.Single(Log.TakeErrors()));
    }
}
