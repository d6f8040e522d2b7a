/*
 * Checks which models begin to bake before anything draws them. Each test writes templates, loads
 * them and reads IsBakedOrBaking, after a call to BakeAhead.Below or after loading alone.
 * Viewport.IsShown is set before the load, since loading a place can already start its bake.
 */
using Engine.Modelling;

namespace Tests;

public sealed class BakeAheadTests : WorldTest
{
    // A body throws a shot, and the shot leaves a wreck: two steps from the body.
    const string Chain = """
        - name: body
          MeshView: { mesh: [box 1 1 1] }
          Thrower: { thrown: /fixture1/shot }
          children: [{ name: hidden, active: false, MeshView: { mesh: [box 2 2 2] } }]
        - name: shot
          Thrower: { thrown: /fixture1/wreck }
          children: [{ name: spark, active: false, MeshView: { mesh: [box 3 3 3] } }]
        - name: wreck
          MeshView: { mesh: [box 4 4 4] }
        """;

    /// <summary>
    /// The boxes have sides of 1 to 4, so a side tells which model was baked. With one spawn
    /// followed, body leads to shot, whose spark gives 3 although includeInactive is false; body's
    /// own hidden part, 2, stays out. The second spawn reaches wreck and adds 4.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, "1")]
    [InlineData(true, true, 0, "1 2")]
    [InlineData(true, false, 1, "1 3")] // a template's hidden parts are what it shows later
    [InlineData(true, false, 2, "1 3 4")]
    [InlineData(false, true, 2, "")] // without a window nothing is ever drawn
    public void Models_are_baked_as_far_as_the_templates_that_are_named_are_followed(
        bool isShown, bool includeInactive, int spawns, string baked)
    {
        Viewport.IsShown = isShown;
        Author("fixture1/fixture.yaml", $"entries:\n{Indented(Chain)}");
        var templates = Library.LoadAll<SceneObject>("fixture1");

        BakeAhead.Below(templates[0], includeInactive, spawns);

        // Bounds is read only from models that passed the filter, so asking for a size cannot
        // influence which ones are counted.
        var sides = templates.SelectMany(template => template.GetAllBelow<MeshView>(includeInactive: true))
            .Where(view => ((Model)view.Mesh!).IsBakedOrBaking)
            .Select(view => (int)MathF.Round(view.Mesh!.Bounds.Size.X));
        Assert.Equal(baked, string.Join(' ', sides.Order()));
    }

    [Theory]
    [InlineData(true, "scenery: { from: [0, 1, 0], to: [1, 2, 1], sun: [45, 90, 0] }", true)]
    [InlineData(true, "", false)] // a piece waits for whoever shows it
    [InlineData(false, "scenery: { from: [0, 1, 0], to: [1, 2, 1], sun: [45, 90, 0] }", false)]
    public void A_place_starts_baking_as_soon_as_it_is_read(bool isShown, string scenery, bool baking)
    {
        Viewport.IsShown = isShown;
        Author("models/place.yaml", $"{scenery}\nparts: [tile 4 4, box 1 1 1]");

        var place = (Model)Library.Load<Mesh>("models/place")!;

        Assert.Equal(baking, place.IsBakedOrBaking);
        // Comes after the assertion, so that it cannot be what set the flag.
        place.Prebake();
    }

    /// <summary>
    /// The meshes sit in an array within a struct within another array, and the search has to go
    /// through all three, as the object has no MeshView.
    /// </summary>
    [Fact]
    public void Models_that_a_record_swaps_in_are_baked_with_its_tree()
    {
        Viewport.IsShown = true;
        Author("fixture1/fixture.yaml", "name: bot\nDresser: { parts: [{ shapes: [[box 5 5 5], [box 6 6 6]] }] }");
        var bot = Library.Load<SceneObject>("fixture1/bot")!;

        BakeAhead.Below(bot);

        Assert.All(bot.Require<Dresser>().parts[0].shapes!, shape => Assert.True(((Model)shape).IsBakedOrBaking));
    }

    /// <summary>
    /// Puts the list two spaces in, under the entries key.
    /// </summary>
    static string Indented(string yaml) => string.Join('\n', yaml.Split('\n').Select(line => "  " + line));
}

sealed class Thrower : Component
{
    public SceneObject? thrown;
}

/// <summary>Swaps in, like a bot's body parts, shapes that no view shows yet.</summary>
sealed class Dresser : Component
{
    public Part[] parts = [];

    public struct Part
    {
        public Mesh[]? shapes;
    }
}
