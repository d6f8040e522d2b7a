namespace Engine.Motion;

/// <summary>The things in one object's tree that a set of clips moves and calls, and their values at rest.</summary>
sealed class Rig
{
    // In one block, in the order of the pose, as every frame walks them all.
    readonly Joint[] _joints;
    readonly JointPlan[] _plans;
    readonly MethodCall[] _calls;

    public Rig(ClipSet clips, SceneObject owner)
    {
        List<SceneObject> tree = owner.Tree();
        _joints = [.. clips.Targets.Select(each => new Joint(each, each.FindIn(tree)))];
        _plans = [.. clips.Targets.Select(each => new JointPlan(each))];
        _calls = [.. clips.Events.Select(each => each.Bind(owner))];
        Neutral = new Vector4[_joints.Length];
        Size = _joints.Length;
    }

    // The rig's own header and fields.
    const int OwnBytes = 64;

    // A scene object's local pose lies within its first few lines, behind its references.
    const int MovedBytes = 256;

    /// <summary>The pose in which the clips change nothing.</summary>
    public Vector4[] Neutral { get; }

    /// <summary>How many things a pose moves, kept here beside the arrays, whose lengths may be cold.</summary>
    public int Size { get; }

    public void FetchItself() => Fetching.Object(this, OwnBytes);

    public void FetchOwn()
    {
        Fetching.Items(_joints, Size);
        Fetching.Items(Neutral, Size);
    }

    /// <summary>Fetches the part of each moved object in which its own pose lies.</summary>
    public void FetchMoved()
    {
        foreach (ref readonly Joint joint in _joints.AsSpan()) Fetching.Object(joint.Target, MovedBytes);
    }

    public void FindRestPose()
    {
        for (int i = 0; i < _joints.Length; i++) Neutral[i] = _joints[i].FindRest(_plans[i]);
    }

    /// <summary>Has all that the clip moves written anew, in case code has changed it meanwhile.</summary>
    public void Claim(Clip clip)
    {
        foreach (Track track in clip.Tracks) _joints[track.Slot].Forget();
        foreach ((_, Clip member) in clip.Members) Claim(member);
    }

    public void Take(ReadOnlySpan<Vector4> pose)
    {
        for (int i = 0; i < pose.Length; i++)
        {
            ref Joint joint = ref _joints[i];
            if (!joint.Takes(in pose[i])) continue;
            if (joint.IsTurned) joint.Turn(in pose[i]);
            else _plans[i].Write(joint.Target!, joint.Rest, pose[i]);
        }
    }

    public void Call(ClipEvent clipEvent) => _calls[clipEvent.Slot].Invoke();

    // A joint without a target stands for an object that the model lacks, and changes nothing. What a frame reads of a
    // joint lies apart from what it seldom needs, so that a pose's joints fill a few lines of memory.
    struct Joint(ClipTarget of, object? target)
    {
        public readonly object? Target = target;

        // Most joints are turned, and a turn is written straight to the object, without the channel's general steps.
        public readonly bool IsTurned = of.Channel == Channel.Turn;

        // Whether what was last taken is on the target, and whether anything has been written since the rest was found.
        bool _isTaken;
        bool _isWritten;

        Vector4 _rest;
        Vector4 _taken;

        public readonly Vector4 Rest => _rest;

        /// <summary>What a clip has left behind is not the rest value; anything else that is found there is.</summary>
        public Vector4 FindRest(in JointPlan plan)
        {
            if (Target is null) return default;
            Vector4 found = plan.Channel.Read(Target);
            if (_isWritten && Vector4.ConditionalSelect(plan.Moved, Written(plan), found) == found)
                return plan.Channel.Neutral ?? _rest;

            (_rest, _isWritten) = (found, false);
            Vector4 neutral = plan.Channel.Neutral ?? _rest;
            if (_isTaken) _taken = neutral;
            return neutral;
        }

        public void Forget() => _isTaken = false;

        /// <summary>Whether the value is to be written: a value taken last time is already there.</summary>
        public bool Takes(in Vector4 value)
        {
            if (Target is null || (_isTaken && _taken == value)) return false;
            (_taken, _isTaken, _isWritten) = (value, true, true);
            return true;
        }

        public readonly void Turn(in Vector4 value) =>
            ((SceneObject)Target!).LocalRotation = Channel.Turned(_rest.AsQuaternion(), value);

        // A turn is written as it was worked out; what else was written is kept in the plan.
        readonly Vector4 Written(in JointPlan plan) =>
            IsTurned ? Channel.Turned(_rest.AsQuaternion(), _taken).AsVector4() : plan.Written;
    }

    // How a joint is written, and what was, unless it is a turn.
    struct JointPlan(ClipTarget of)
    {
        public readonly Channel Channel = of.Channel;

        // Numbers that no clip moves are left to code.
        public readonly Vector4 Moved =
            of.Channel.IsIndivisible ? Vector4.AllBitsSet : Vector4.GreaterThan(of.Axes, default);

        readonly bool _movesAll = of.Channel.IsIndivisible || of.Axes == Vector4.One;

        public Vector4 Written;

        public void Write(object target, Vector4 rest, Vector4 value)
        {
            Vector4 combined = Channel.Combine(rest, value);
            if (!_movesAll) combined = Vector4.ConditionalSelect(Moved, combined, Channel.Read(target));
            Channel.Write(target, combined);
            Written = Channel.ReadsAsWritten ? combined : Channel.Read(target);
        }
    }
}
