namespace Engine.Modelling;

/// <summary>
/// One line of a model: a shape, a lamp or a group of parts, with how it is placed, repeated and painted.
/// </summary>
sealed class Part
{
    public Lazy<Shape>? Shape { get; set; }

    public List<Part> Children { get; } = [];

    public Axis Axis { get; set; } = Axis.Y;

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>In degrees.</summary>
    public Vector3 Turn { get; set; }

    public Jitter Jitter { get; set; }

    /// <summary>Applied in order, after scale, turn and jitter.</summary>
    public List<Placement> Placements { get; } = [];

    public List<Coat> Coats { get; } = [];

    /// <summary>The colour at the far end of the axis.</summary>
    public Tone? Fade { get; set; }

    public float? Glow { get; set; }

    /// <summary>How far the brightness of a copy may stray.</summary>
    public float Variation { get; set; }

    /// <summary>The share of the copies that appear.</summary>
    public float Chance { get; set; } = 1;

    public int Seed { get; set; }

    public bool IsSolid { get; set; }

    /// <summary>The ground under this shape is taken, for later parts that have a <see cref="Clearance"/>.</summary>
    public bool IsPlot { get; set; }

    /// <summary>Copies that would stand this near to a plot are left out.</summary>
    public float? Clearance { get; set; }

    public bool IsHidden { get; set; }

    /// <summary>Above 0, the part is a lamp that lights scenery this far.</summary>
    public float LampReach { get; set; }

    public float LampPower { get; set; }

    /// <summary>Every copy of every shape and lamp in and under this part.</summary>
    public List<PlacedPart> Unfold()
    {
        List<PlacedPart> placed = [];
        Unfold(placed, plots: [], Matrix4x4.Identity, Finish.Plain, parentSeed: 0);
        return placed;
    }

    void Unfold(List<PlacedPart> placed, List<Plot> plots, Matrix4x4 parentPose, Finish parentFinish, int parentSeed)
    {
        var luck = new Luck(parentSeed, Seed);
        List<Matrix4x4> copies = [Matrix4x4.Identity];
        foreach (var placement in Placements)
            copies = [.. copies.SelectMany(copy => placement(luck).Select(step => copy * step))];

        foreach (var copy in copies)
        {
            if (luck.Share() >= Chance) continue;
            var pose = InPlace(luck) * copy * parentPose;
            if (Clearance is { } gap && plots.Exists(plot => plot.IsWithin(gap, pose.Translation))) continue;
            if (IsPlot && Shape != null) plots.Add(new Plot(Shape.Value.Bounds, pose));

            var finish = parentFinish.Under(this, luck);
            if (Shape != null || LampReach > 0) placed.Add(new PlacedPart(this, pose, finish, FarColour(finish)));
            int seed = luck.Next();
            foreach (var child in Children) child.Unfold(placed, plots, pose, finish, seed);
        }

        // Mixed from the paint around the part, so that "rust fade paint" does not fade from rust to rust.
        Colour? FarColour(Finish own) => Fade is { } fade ? (own with { Top = parentFinish.Top }).Mix(fade) : null;
    }

    Matrix4x4 InPlace(Luck luck)
    {
        var stretch = new Vector3(1 + luck.Around(Jitter.Size));
        stretch.Y *= 1 + luck.Around(Jitter.Height);
        var turn = Turn + new Vector3(luck.Around(Jitter.Tilt), luck.Around(Jitter.Yaw), luck.Around(Jitter.Tilt));
        return Matrix4x4.CreateScale(Scale * stretch) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(turn));
    }
}

/// <summary>How far a copy may stray: yaw and tilt in degrees, size and height as shares.</summary>
readonly record struct Jitter(float Yaw, float Size, float Tilt, float Height);

/// <summary>The ground that a shape covers, whatever its height.</summary>
readonly struct Plot(Bounds box, Matrix4x4 pose)
{
    readonly Matrix4x4 _toLocal = Matrix4x4.Invert(pose, out var inverse) ? inverse : default;

    public bool IsWithin(float gap, Vector3 point)
    {
        var beyond = Vector3.Abs(Vector3.Transform(point, _toLocal) - box.Centre) - box.Size / 2;
        return beyond.X < gap && beyond.Z < gap;
    }
}

readonly record struct PlacedPart(Part Part, Matrix4x4 Pose, Finish Finish, Colour? FarColour);
