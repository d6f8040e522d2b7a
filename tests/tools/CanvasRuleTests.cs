/*
 * Checks six lint rules on one small screen built from the game's widgets. Each case writes the
 * screen with its own change in `amend`, loads it, and runs the rules over that screen's library
 * entry alone. The unchanged screen must leave the error log empty, and a changed one must log the
 * text that its case names.
 */
using Tools;

namespace Tests;

public sealed class CanvasRuleTests : WorldTest
{
    /// <summary>
    /// Grid and List stand as whole lines of the screen below, so the names in them, such as view,
    /// cell and item, must match that screen's children and templates.
    /// </summary>
    const string Grid =
        "GridHost: { list: { type: UIScrollListVertical, use: scrollGrid, with: { view: view, cell: item } } }";
    const string List =
        "ElementHost: { row: item, list: { use: elementList, with: { view: view, hides: true, mark: true } } }";

    [Theory]
    [InlineData("", null)]
    [InlineData("pool: { UiCanvas: { enabled: true } }", "pool anchor")]
    [InlineData("hidden: { inset: 8 }", "placed alike")]
    [InlineData("viewport: { UiClip: $remove }", "needs a UiClip")]
    [InlineData("content: { anchor: centre }", "edge where the list starts")]
    [InlineData("dragVisual: { UiGroup: $remove, Image: { takesTouches: true } }", "no drop would arrive")]
    [InlineData("dragVisual: { anchor: centre }", "anchored bottomLeft")]
    [InlineData("buy: { Button: { click: SceneObject.Destroy } }", "bind _onClick alone")]
    [InlineData("buy: { Image: { takesTouches: false } }", "nothing in it takes touches")]
    public void The_widgets_pass_as_they_come_and_a_harmful_change_is_reported(string change, string? problem)
    {
        // The screen's `use` names come from the game's content, so that has to be opened before
        // the fixture is loaded.
        UseGameContent();
        Author("fixture/screen.yaml", $$"""
            pieces:
              stock:
                anchor: fill
                {{Grid}}
                {{List}}
                templates: [{ name: item, use: [cell, dragItem], with: { view: view }, size: 100, GridCell: {} }]
                children:
                  - { name: view, use: scrollList, with: { mark: 100 }, size: 400 }
                  - { name: buy, use: holdButton }
                  - { use: dragVisual }
            use: stock
            amend: { {{change}} }
            """);
        // Single throws unless the fixture folder gives exactly one object; the filter then keeps
        // other content's faults out of the result.
        var screen = Library.LoadAll<SceneObject>("fixture").Single();
        var findings = new Findings([.. Library.Entries().Where(entry => entry.Value == screen)]);
        LintRule[] rules =
        [
            new ElementListRule(), new ScrollGridRule(), new ScrollViewRule(),
            new DragItemRule(), new HoldButtonRule(), new PressableRule(),
        ];
        foreach (var rule in rules) findings.Apply(rule);

        // Taking the errors also empties the log, which would otherwise fail the test when it is
        // disposed. They are joined because any of the six rules may have logged the text.
        string[] reported = Log.TakeErrors();
        if (problem is null) Assert.Empty(reported);
        else Assert.Contains(problem, string.Concat(reported));
    }
}
