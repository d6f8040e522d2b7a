/*
 * Opens the game's window on a virtual display, spawns small scenes from YAML and compares single
 * pixels with the colours that the geometry predicts. Each test calls Open first, since the
 * helpers need both the window and the display. Input is sent by separate xdotool processes and
 * takes effect only as frames run, so the input test follows its commands with Until, which keeps
 * calling Frame until a condition holds or the time runs out.
 */
using System.Diagnostics;
using Desktop;
using Tools;

namespace Tests;

/// <summary>
/// The real window on an X server of its own, worked from outside with xdotool and judged by its pixels.
/// </summary>
public sealed class WindowTests : WorldTest
{
    /// <summary>
    /// The limit for each xdotool command and for each wait in Until, not for a whole test.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    static readonly Colour Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1), Yellow = new(1, 1, 0);

    VirtualDisplay? _display;
    GameWindow? _window;
    /// <summary>
    /// The sum of the mouse's movement over the frames run so far; nothing resets it within a test.
    /// </summary>
    Vector2 _capturedMovement;

    GameWindow Window => _window!;

    public override void Dispose()
    {
        // The window goes before the display that it is open on. Either may be null if Open was
        // not reached or failed.
        _window?.Dispose();
        _display?.Dispose();
        base.Dispose();
    }

    [LinuxFact]
    public void Clicks_keys_and_mouse_movement_arrive_at_any_window_size()
    {
        Open();
        var lamp = Spawn("""
            UiCanvas: {}
            children:
              - { name: lamp, active: false, anchor: centre, size: 200, Shape: { colour: "#00FF00" } }
              - name: button
                anchor: topLeft
                size: 300
                Shape: { colour: "#FF0000", takesTouches: true }
                Button: { click: "lamp:SceneObject.SetActive(true)" }
            """).Child("lamp")!;
        Assert.Equal(Colour.Black, PixelAt(0.5f, 0.5f));

        // At 960 by 540 the canvas is drawn at half size, so the 300-unit button covers 150 pixels
        // from the top left and (50, 50) is inside it.
        Xdotool("mousemove --window %1 50 50 click 1");
        Until(() => PixelAt(0.5f, 0.5f) == Green);

        // Twice as wide as the canvas: the button keeps to the window's corner, and is 150 across.
        lamp.SetActive(false);
        Xdotool("windowsize %1 1920 540");
        Until(() => Viewport.Size == new Vector2(1920, 540));
        Xdotool("mousemove --window %1 70 70 click 1");
        Until(() => PixelAt(0.5f, 0.5f) == Green);

        // The key is sent without a window search, so it goes to whichever window has the focus.
        Xdotool("windowfocus --sync %1");
        Xdotool("key r", onWindow: false);
        Until(() => Keyboard.WentDown(Key.R));

        Mouse.WantsCapture = true;
        // These frames let the capture settle, and show that capturing alone counts as no
        // movement.
        for (int i = 0; i < 10; i++) Frame();
        Assert.Equal(Vector2.Zero, _capturedMovement);
        Xdotool("mousemove_relative -- 30 -20", onWindow: false);
        Until(() => _capturedMovement != Vector2.Zero);
        // xdotool counts y downwards and the game upwards, so -20 arrives as 20. The wait ends at
        // the first movement, so the whole of it has to arrive in one frame.
        Assert.Equal(new Vector2(30, 20), _capturedMovement);

        Xdotool("windowsize %1 1 1");
        Until(() => Viewport.Size == Vector2.One);
    }

    [LinuxFact]
    public void The_picture_shows_near_before_far_outlines_fog_and_models_between_a_menus_layers()
    {
        Open();
        // The fogged block's front is at z = 45, where linear fog from 20 at 0.1 a metre is
        // already complete, so it looks wholly blue. On the canvas, the model spans 100 to 300
        // units each way, over a back square of 400 and under a front one of 200. The samples at
        // 350, 250 and 150 therefore meet back, model and front in turn.
        Spawn("""
            pieces:
              block:
                params: { tint: required }
                MeshView: { mesh: [box 2 2 2], material: { tint: $(tint), vertexColours: 0, unlit: true } }
            Camera: { fieldOfView: 90 }
            Atmosphere: { fogColour: "#0000FF", fogMode: linear, fogStart: 20, fogDensity: 0.1 }
            children:
              - name: near
                use: block
                with: { tint: "#FF0000" }
                position: [0, 0, 6]
                MeshView:
                  overlays: [{ blend: outlineMask }, { blend: outlineFill, tint: "#FFFF00", outlineWidth: 40 }]
              - { name: behind, use: block, with: { tint: "#00FF00" }, position: [0, 0, 12], scale: [8, 1, 1] }
              - { name: fogged, use: block, with: { tint: "#00FF00" }, position: [0, 30, 50], scale: 5 }
              - name: canvas
                UiCanvas: {}
                children:
                  - { name: back, anchor: bottomLeft, size: 400, Shape: { colour: "#0000FF" } }
                  - name: model
                    anchor: bottomLeft
                    at: [200, 200]
                    size: 0
                    children: [{ name: block, use: block, with: { tint: "#00FF00" }, scale: 100 }]
                  - { name: front, anchor: bottomLeft, size: 200, Shape: { colour: "#FF0000" } }
            """);

        // The near block's face reaches a tenth of the picture's height above the middle.
        Assert.Equal(
            [Red, Yellow, Green, Blue, Blue, Green, Red],
            [
                PixelAt(0.5f, 0.5f), PixelAt(0.5f, 0.61f), PixelAt(0.65f, 0.5f), PixelAt(0.5f, 0.8f),
                PixelAt(350 / 1920f, 350 / 1080f), PixelAt(250 / 1920f, 250 / 1080f), PixelAt(150 / 1920f, 150 / 1080f),
            ]);
    }

    // Ten metres past the fog's start, each density leaves half of the block's green: 1 - 10 d, e^(-10 d) and
    // e^(-(10 d)^2) are each one half.
    [LinuxTheory]
    [InlineData("linear", 0.05f)]
    [InlineData("exponential", 0.0693147f)]
    [InlineData("exponentialSquared", 0.0832555f)]
    public void Each_kind_of_fog_hides_as_much_as_its_density_says(string mode, float density)
    {
        Open();
        // The box is 2 deep and centred at z = 21, so its front is at 20, ten metres past the
        // fog's start.
        Spawn($$"""
            Camera: { fieldOfView: 90 }
            Atmosphere: { fogColour: "#0000FF", fogMode: {{mode}}, fogStart: 10, fogDensity: {{density}} }
            children:
              - name: block
                position: [0, 0, 21]
                MeshView: { mesh: [box 2 2 2], material: { tint: "#00FF00", vertexColours: 0, unlit: true } }
            """);

        // To the nearest fiftieth, as a channel holds 127 or 128 of 255 for a half.
        const float Steps = 50;
        // 127 / 255 * 50 is 24.9 and 128 / 255 * 50 is 25.1; both round to 25, which is 0.5.
        Assert.Equal(new Vector4(0, 0.5f, 0.5f, 1), Vector4.Round(PixelAt(0.5f, 0.5f).ToVector() * Steps) / Steps);
    }

    [LinuxFact]
    public void Each_limb_of_a_jointed_body_is_drawn_where_its_bone_is()
    {
        Open();
        // The limbs' parts name these paints, so they are written before the body is spawned.
        Author("palette/paints.yaml", "{ rust: '#FF0000', moss: '#00FF00' }");
        Spawn("""
            Camera: { fieldOfView: 90 }
            children:
              - name: body
                SkinnedMeshView:
                  limbs: [{ shade: 0, parts: [box 2 2 2 rust] }, { shade: 0, parts: [box 2 2 2 moss] }]
                  bones: [left, right]
                  material: { unlit: true }
                children:
                  - { name: left, position: [-3, 0, 10] }
                  - { name: right, position: [3, 0, 10], scale: [1, 3, 1] }
            """);

        // Both fronts are 9 away: a box's middle is a sixth of the picture's width from the middle, and the stretched
        // one reaches a sixth of its height above it.
        Assert.Equal([Red, Green, Green], [PixelAt(0.406f, 0.5f), PixelAt(0.594f, 0.5f), PixelAt(0.594f, 0.62f)]);
        // At 0.62 the sample is above the unstretched left box, whose front ends near 0.56, so red
        // there would mean that it took the right bone's scale.
        Assert.NotEqual(Red, PixelAt(0.406f, 0.62f));
    }

    void Open()
    {
        // The display has to be up before the window can open on it.
        _display = new VirtualDisplay();
        _window = new GameWindow(new Vector2(960, 540));
    }

    void Xdotool(string commands, bool onWindow = true)
    {
        // The search waits for a visible window of exactly this name, and %1 in a command then
        // stands for the first match.
        string search = onWindow ? "search --sync --onlyvisible --name ^Brasswick$ " : "";
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool", search + commands)
        {
            Environment = { ["DISPLAY"] = _display!.Name },
        })!;
        // The exit code is read only once the process has ended, as reading it earlier throws.
        Assert.True(xdotool.WaitForExit(Patience) && xdotool.ExitCode == 0, $"xdotool {commands} failed");
    }

    void Frame()
    {
        // Input is pumped before the step so that the world sees it in the same frame. The
        // movement is added once per frame, so a pass that skipped this method would lose its
        // share.
        Window.Pump();
        Step();
        Window.Draw();
        Window.Present();
        _capturedMovement += Mouse.Movement;
    }

    void Until(Func<bool> holds)
    {
        // The condition is tested before each frame, so one that already holds runs no frame at
        // all.
        for (var waited = Stopwatch.StartNew(); !holds(); Frame())
            Assert.True(waited.Elapsed < Patience, "The window never got there.");
    }

    /// <summary>At a share of the width and height, from the bottom left.</summary>
    Colour PixelAt(float x, float y)
    {
        // Pixel rows run from the top, hence 1 - y. In a picture of 960 by 540, (0.5, 0.61) is
        // column 480 of row 210. Keep y above 0 and x below 1: y = 0 gives a row past the last,
        // and x = 1 runs into the next row.
        var picture = Window.TakePicture();
        return Colour.FromPacked(
            picture.Pixels[(int)((1 - y) * picture.Height) * picture.Width + (int)(x * picture.Width)]);
    }
}
