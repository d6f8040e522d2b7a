namespace Tests;

public sealed class LoaderTests : WorldTest
{
    public struct Mount
    {
        public SceneObject? Place;
        public float Weight;
    }

    public sealed class Gadget : Component
    {
        public float Speed = 2;
        public int[] Counts = [];
        public Colour Tint;
        public DayOfWeek Day;
        public Gadget? Partner;
        public Mount[] Mounts = [];
        public SceneObject? Spare;
        public Signal Pressed = new();

        public int Total { get; private set; }

        public void AddUp(int amount) => Total += amount;
    }

    /// <summary>Named in lower case, as a few of the game's classes are.</summary>
    public sealed class gadgetProbe : Component
    {
        public int code;
    }

    public class Stage : Component
    {
        public int Level = 1;
    }

    public sealed class Encore : Stage
    {
        public new int Level = 2;
    }

    public sealed class Needy : Component
    {
        public required SceneObject Friend;
    }

    [Theory]
    [InlineData("Gadget: { sped: 3 }", "2: unknown Gadget field 'sped' (did you mean 'Speed'?)")]
    [InlineData("Gadjet: {}", "2: unknown Component 'Gadjet' (did you mean 'Gadget'?)")]
    [InlineData("Gadget: { partner: nobody }", "2: unknown object 'nobody'")]
    [InlineData("Gadget: { day: Caturday }", "2: unknown DayOfWeek 'Caturday' (did you mean 'Saturday'?)")]
    [InlineData("Gadget: { counts: [1, 2.5] }", "2: '2.5' is not a whole number")]
    [InlineData("Gadget: { pressed: Gadget.AddUp }", "2: AddUp takes Int32")]
    [InlineData("Gadget: { speed: $(fast) }", "2: unknown variable 'fast'")]
    [InlineData("Needy: {}", "2: Needy needs Friend")]
    [InlineData("use: gizmo", "2: unknown piece 'gizmo'")]
    [InlineData("name: again", "2: 'name' is written twice")]
    [InlineData("actve: false", "2: unknown key 'actve' (did you mean 'active'?)")]
    public void A_mistake_is_reported_with_its_file_and_line(string line, string report)
    {
        Author("Object/thing.yaml", $"name: thing\n{line}");

        Library.TryLoad<SceneObject>("Object/thing");

        Assert.Equal([$"Object/thing.yaml:{report}"], Log.TakeErrors());
    }

    [Fact]
    public void A_component_named_in_lower_case_is_a_component()
    {
        SceneObject made = Spawn("gadgetProbe: { code: 7 }");

        Assert.Equal(7, made.Require<gadgetProbe>().code);
    }

    [Fact]
    public void A_field_that_hides_one_of_its_base_is_the_one_filled()
    {
        Encore encore = Spawn("Encore: { level: 5 }").Require<Encore>();

        Assert.Equal((5, 1), (encore.Level, ((Stage)encore).Level));
    }

    [Theory]
    [InlineData("1 + 2 * 3 ^ 2", 19)]
    [InlineData("-(sizes.1 - sizes[0]) % 4", -2)]
    [InlineData("count(sizes) > 5 ? sizes.7 : max(1, round(2.5))", 2)]
    [InlineData("nothing ?? 4", 4)]
    [InlineData("count(sizes) > 5 && sizes.7 > 0 ? 1 : 3", 3)] // the right of a false "&&" is not worked out
    [InlineData("sizes.0 > 5 || sizes.7 > 0 ? 6 : 0", 6)]
    [InlineData("'a' + 1 == 'a1' && !nothing ? cos(60) : 0", 0.5f)]
    public void Formulas_are_worked_out(string formula, float expected)
    {
        SceneObject made = Spawn($"let: {{ sizes: [10, 16], nothing: ~ }}\nGadget: {{ speed: \"$({formula})\" }}");

        Assert.Equal(expected, made.Require<Gadget>().Speed);
    }

    [Fact]
    public void A_piece_takes_parameters_children_and_amendments()
    {
        Author("palette/test.yaml", "blood: \"#ff0000\"");
        Author("pieces/crate.yaml", """
            crate:
              params: { speed: ~, lid: false }
              childrenIn: inside
              Gadget: { speed: $(speed), counts: [1] }
              children: [{ name: inside, Gadget: {} }, { name: lid, if: $(lid) }, { name: label }]
            """);

        SceneObject crate = Spawn("""
            use: crate
            Gadget: { counts+: [2] }
            amend: { inside: { Gadget: { tint: blood*0.5 25% } }, label: $remove }
            children: [{ each: [a, b], name: $(i)$(index) }]
            """);

        Assert.Equal(["inside", "a0", "b1"], crate.Tree().Skip(1).Select(each => each.Name));
        Assert.Equal(2, crate.Require<Gadget>().Speed);
        Assert.Equal([1, 2], crate.Require<Gadget>().Counts);
        Assert.Equal(new Colour(0.5f, 0, 0, 0.25f), crate.Child("inside")!.Require<Gadget>().Tint);
    }

    [Fact]
    public void A_clone_refers_to_its_own_parts_and_keeps_what_lies_outside()
    {
        SceneObject host = Spawn("""
            Gadget: { spare: cell }
            templates:
              - name: cell
                Gadget: { partner: parent, mounts: [[button, 3]] }
                children: [{ name: button, Gadget: { pressed: cell:Gadget.AddUp(5) } }]
            """);
        SceneObject template = host.Require<Gadget>().Spare!;

        SceneObject cell = template.Clone(host);
        cell.Child("button")!.Require<Gadget>().Pressed.Raise();

        Assert.Same(host.Require<Gadget>(), cell.Require<Gadget>().Partner);
        Assert.Same(cell.Child("button"), cell.Require<Gadget>().Mounts[0].Place);
        Assert.Same(template.Child("button"), template.Require<Gadget>().Mounts[0].Place);
        Assert.Equal((5, 0), (cell.Require<Gadget>().Total, template.Require<Gadget>().Total));
    }

    [Fact]
    public void A_call_bound_with_its_argument_allocates_nothing_once_made()
    {
        var gadget = Spawn("Gadget: { pressed: Gadget.AddUp(5) }").Require<Gadget>();
        gadget.Pressed.Raise();

        int raised = 0;
        long bytes = Allocations.Of(() =>
        {
            for (int i = 0; i < 100; i++) gadget.Pressed.Raise();
            raised += 100;
        });

        Assert.Equal((0L, 5 + 5 * raised), (bytes, gadget.Total));
    }

    [Fact]
    public void A_scene_takes_in_the_entries_of_a_folder()
    {
        Author("Menu/map/two.yaml", "entries: [{ each: [x, y], name: $(i), Gadget: { partner: self } }]");
        Author("scenes/map.yaml", "children: [{ each: /Menu/map, use: $(i) }]");

        Assert.Equal(["x", "y"], Scenes.LoadNow("map")!.Roots.Select(root => root.Name));
    }

    [Fact]
    public void Content_opened_anew_is_read_anew_where_it_changed_and_its_mistakes_are_reported_in_each_world()
    {
        Author("Object/thing.yaml", "Gadget: { speed: 3 }");
        Author("Object/other.yaml", "Gadget: { speed: 5 }");
        Assert.Equal(3, Library.Load<Gadget>("Object/thing")!.Speed);

        // Of the same length, and written at once, so that only the text tells it apart.
        Author("Object/thing.yaml", "Gadget: { speed: 4 }");
        Assert.Equal(4, Library.Load<Gadget>("Object/thing")!.Speed);
        Assert.Equal(5, Library.Load<Gadget>("Object/other")!.Speed);

        // A mistake is reported once in a world; a parse that failed is not kept for the next.
        Author("Object/broken.yaml", "Gadget: { speed: [ }");
        for (int world = 0; world < 2; world++)
        {
            Assert.Null(Library.TryLoad<SceneObject>("Object/broken"));
            Assert.Single(Log.TakeErrors(), error => error.StartsWith("Object/broken.yaml:1", StringComparison.Ordinal));
            World.Reset();
            Author("Object/other.yaml", "Gadget: { speed: 5 }");
        }
    }

    [Theory]
    [InlineData("anchor: topLeft, at: [10, -20], size: [30, 40]", -90, -10, -60, 30)]
    [InlineData("inset: [1, 2, 3, 4]", -99, -48, 97, 46)]
    [InlineData("anchor: fillBottom, inset: 10, size: [0, 20]", -90, -50, 90, -30)]
    public void Rectangles_are_placed_in_their_parent(string keys, float left, float bottom, float right, float top)
    {
        SceneObject child = Spawn($"{{ size: [200, 100], children: [{{ {keys} }}] }}").Children[0];

        Assert.Equal(new Vector2(left, bottom), child.LocalPosition.XY() + child.Rect!.Area.Min);
        Assert.Equal(new Vector2(right, top), child.LocalPosition.XY() + child.Rect.Area.Max);
    }
}
