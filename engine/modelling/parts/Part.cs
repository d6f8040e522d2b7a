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
    public List<PlacedPart> Unfold() => Unfold(keeps: _ => true, entered: _ => true);

    /// <summary>
    /// The copies of solid shapes alone, placed as <see cref="Unfold()"/> places them. Groups that hold no solid part
    /// are not walked, unless they take ground from what follows them: most of a place's thousands of parts are not.
    /// </summary>
    public List<PlacedPart> UnfoldSolid()
    {
        Dictionary<Part, bool> matters = [];
        return Unfold(part => part.IsSolid, part => Matters(part, matters));
    }

    List<PlacedPart> Unfold(Predicate<Part> keeps, Predicate<Part> entered)
    {
        List<PlacedPart> placed = [];
        Unfold(new Unfolding(placed, [], keeps, entered), Matrix4x4.Identity, Finish.Plain, parentSeed: 0);
        return placed;
    }

    // Each group draws its luck from its own seed, so a group that is not walked leaves the luck of the rest as it was.
    void Unfold(Unfolding unfolding, Matrix4x4 parentPose, Finish parentFinish, int parentSeed)
    {
        var (placed, plots, keeps, entered) = unfolding;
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
            if ((Shape != null || LampReach > 0) && keeps(this))
                placed.Add(new PlacedPart(this, pose, finish, FarColour(finish)));
            int seed = luck.Next();
            foreach (var child in Children)
            {
                if (entered(child)) child.Unfold(unfolding, pose, finish, seed);
            }
        }

        // Mixed from the paint around the part, so that "rust fade paint" does not fade from rust to rust.
        Colour? FarColour(Finish own) => Fade is { } fade ? (own with { Top = parentFinish.Top }).Mix(fade) : null;
    }

    /// <summary>Whether the part or one below it is solid or a plot.</summary>
    static bool Matters(Part part, Dictionary<Part, bool> known)
    {
        if (known.TryGetValue(part, out bool matters)) return matters;
        return known[part] = part.IsSolid || (part.IsPlot && part.Shape != null)
            || part.Children.Exists(child => Matters(child, known));
    }

    readonly record struct Unfolding(
        List<PlacedPart> Placed, List<Plot> Plots, Predicate<Part> Keeps, Predicate<Part> Entered);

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
