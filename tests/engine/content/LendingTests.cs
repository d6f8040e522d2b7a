/*
 * Checks that content work lent out through Library.Lend and a direct Library.Load keep their
 * order: the load waits until the lent work is over, in the order it was lent. A failure in lent
 * work is logged and does not stop later loads.
 */
namespace Tests;

public sealed class LendingTests : WorldTest
{
    const int EntriesLent = 40;

    [Fact]
    public void Content_asked_for_while_it_is_lent_is_read_after_all_the_lent_work_in_its_order()
    {
        var lentNames = Enumerable.Range(0, EntriesLent).Select(i => $"{{ name: lent{i} }}");
        Author("things/things.yaml", $"entries: [{string.Join(", ", lentNames)}, {{ name: asked }}]");
        List<string> order = [];
        using var begun = new ManualResetEventSlim();

        Library.Lend(() =>
        {
            begun.Set();
            for (int i = 0; i < EntriesLent / 2; i++) Library.Load<SceneObject>($"things/lent{i}");
            lock (order) order.Add("first");
        });
        Library.Lend(() =>
        {
            for (int i = EntriesLent / 2; i < EntriesLent; i++) Library.Load<SceneObject>($"things/lent{i}");
            lock (order) order.Add("second");
        });
        // Without this wait the load could come before any lent work had begun, and the test would
        // not show a load made in its midst.
        begun.Wait();
        SceneObject? asked = Library.Load<SceneObject>("things/asked");
        lock (order) order.Add("asked");

        Assert.Equal(["first", "second", "asked"], order);
        Assert.Equal("asked", asked?.Name);
        Assert.True(Library.Lent.IsCompletedSuccessfully);
    }

    [Fact]
    public void Lent_work_that_fails_is_logged_and_leaves_the_content_to_others()
    {
        Author("things/things.yaml", "entries: [{ name: asked }]");

        Library.Lend(() => throw new InvalidDataException("broken"));

        // Loading comes first because it waits for the lent work, so the error is in the log when
        // it is read.
        Assert.Equal("asked", Library.Load<SceneObject>("things/asked")?.Name);
        Assert.Contains("broken", Assert.Single(Log.TakeErrors()));
    }
}
