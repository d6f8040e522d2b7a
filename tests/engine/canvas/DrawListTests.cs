/*
 * Checks what a DrawList builds from a spawned canvas: how much area shapes cover, where a partial
 * fill lies, what is left out, when a backdrop hides the scene, and that settled frames allocate
 * nothing. The canvas is spawned first and the list built after, since vertices and flags are read
 * from the last build. Coverage does that build itself; the other tests call Build on their own.
 */
namespace Tests;

public sealed class DrawListTests : CanvasTest
{
    readonly DrawList _list = new();

    /// <summary>
    /// The areas follow from 200 x 100 = 20,000. One cut corner of 40 loses 40 * 40 / 2 = 800, and
    /// four round ones of 50 lose (4 - pi) * 2,500. A hollow outline of 10 leaves out the inner 180
    /// x 80. Clockwise fills go by angle, not by area: the missing eighth of a turn is a triangle
    /// of 50 * 50 / 2 = 1,250.
    /// </summary>
    [Theory]
    [InlineData("", 20_000)]
    [InlineData("corners: [0, 40, 0, 0]", 19_200)]
    [InlineData("corners: 50, round: true", 17_854)]
    [InlineData("slant: 20", 18_000)]
    [InlineData("outline: 10, hollow: true", 5_600)]
    [InlineData("fillAmount: 0.3", 6_000)]
    [InlineData("fillAmount: 0.25, fill: Clockwise", 5_000)]
    [InlineData("fillAmount: 0.875, fill: Anticlockwise", 18_750)]
    public void A_shape_covers_the_area_that_geometry_gives_it(string settings, float expected)
    {
        SpawnCanvas($"- {{ size: [200, 100], Shape: {{ {settings} }} }}");
        Assert.Equal(expected, Coverage(), expected * 0.01f);
    }

    [Theory]
    [InlineData("Clockwise", 1, 1)]
    [InlineData("Anticlockwise", -1, 1)]
    [InlineData("FromRight", 1, 0)]
    [InlineData("FromBottom", 0, -1)]
    public void A_quarter_fill_lies_on_its_own_side(string fill, int x, int y)
    {
        SpawnCanvas($"- {{ size: 100, Shape: {{ fillAmount: 0.25, fill: {fill} }} }}");
        _list.Build();
        // Multiplying by the signs turns the wanted side positive, and a 0 leaves that axis
        // unchecked.
        Assert.All(_list.Vertices.ToArray(), vertex =>
            Assert.True(Vector2.GreaterThanAll((vertex.Position - Pixel(0, 0)) * new Vector2(x, y), new(-0.01f))));
    }

    [Fact]
    public void Nothing_is_drawn_that_is_faded_out_clipped_away_or_off_screen()
    {
        SpawnCanvas("""
            - { UiGroup: { alpha: 0 }, children: [{ Shape: {} }] }
            - { size: 100, UiClip: {}, children: [{ at: [400, 0], size: 50, Shape: {} }] }
            - { at: [100000, 0], size: 50, Shape: {} }
            """);
        Assert.Equal(0, Coverage());
    }

    [Theory]
    [InlineData("size: [1920, 1080], Shape: { bleed: All }", true)]
    [InlineData("size: [1920, 1080], Shape: {}", false)]
    [InlineData("Shape: {}", true)] // it fills the canvas, which reaches the window's edges
    [InlineData("Shape: { bleed: All, colour: '#00000080' }", false)]
    public void Only_an_opaque_backdrop_that_reaches_the_edges_hides_what_is_behind(string backdrop, bool hides)
    {
        // The window is wider than the 1920 x 1080 canvas, so a shape of just that size leaves a
        // strip of 300 uncovered on either side unless it bleeds.
        Viewport.Size = new(2520, 1080);
        SpawnCanvas($"- {{ {backdrop} }}");
        _list.Build();
        Assert.Equal(hides, _list.HidesScene);
    }

    [Fact]
    public void A_steady_screen_is_stepped_and_drawn_without_allocating()
    {
        SpawnCanvas("""
            - name: view
              size: 400
              UiClip: {}
              ScrollView: { content: rows }
              children:
                - name: rows
                  size: 400
                  GridLayout: {}
                  children:
                    - each: 6
                      size: 150
                      Button: {}
                      Shape: { takesTouches: true, corners: 8, round: true, outline: 2, fillAmount: 0.7, fill: Clockwise }
                      children: [{ Label: { text: Row } }]
            """);
        MoveTo(50, 0);
        // Steady means once the screen has settled: what its first frames do only once does not count.
        for (int settling = 0; settling < 60; settling++) RunFrame();

        Assert.Empty(Allocations.PerFrame(10, RunFrame));

        void RunFrame()
        {
            Step();
            _list.Build();
        }
    }

    /// <summary>The painted area in pixels, each triangle weighted by its opacity.</summary>
    float Coverage()
    {
        _list.Build();
        // A quad is split along its diagonal from corner 0 to corner 2. Half the cross product is
        // a triangle's area, and the top byte of a colour is its opacity, averaged over the three
        // corners, so a soft edge counts in part. Overlapping quads are counted twice.
        return _list.Vertices.ToArray().Chunk(DrawList.VerticesPerQuad)
            .Sum(q => Of(q[0], q[1], q[2]) + Of(q[0], q[2], q[3]));

        static float Of(CanvasVertex a, CanvasVertex b, CanvasVertex c) =>
            Vector3.Cross((b.Position - a.Position).WithZ(), (c.Position - a.Position).WithZ()).Length() / 2
            * ((a.Colour >> 24) + (b.Colour >> 24) + (c.Colour >> 24)) / (3 * 255);
    }
}
