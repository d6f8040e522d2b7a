namespace Engine.Motion;

/// <summary>The things in one object's tree that a set of clips moves and calls, and their values at rest.</summary>
sealed class Rig
{
    // In one block, in the order of the pose, as every frame walks them all.
    readonly Joint[] _joints;
    readonly MethodCall[] _calls;

    public Rig(ClipSet clips, SceneObject owner)
    {
        List<SceneObject> tree = owner.Tree();
        _joints = [.. clips.Targets.Select(each => new Joint(each, each.FindIn(tree)))];
        _calls = [.. clips.Events.Select(each => each.Bind(owner))];
        Neutral = new Vector4[_joints.Length];
    }

    /// <summary>The pose in which the clips change nothing.</summary>
    public Vector4[] Neutral { get; }

    public void FindRestPose()
    {
        for (int i = 0; i < _joints.Length; i++) Neutral[i] = _joints[i].FindRest();
    }

    /// <summary>Has all that the clip moves written anew, in case code has changed it meanwhile.</summary>
    public void Claim(Clip clip)
    {
        foreach (Track track in clip.Tracks) _joints[track.Slot].Forget();
        foreach ((_, Clip member) in clip.Members) Claim(member);
    }

    public void Take(ReadOnlySpan<Vector4> pose)
    {
        for (int i = 0; i < pose.Length; i++) _joints[i].Take(in pose[i]);
    }

    public void Call(ClipEvent clipEvent) => _calls[clipEvent.Slot].Invoke();

    // A joint without a target stands for an object that the model lacks, and changes nothing.
    struct Joint(ClipTarget of, object? target)
    {
        readonly Channel _channel = of.Channel;

        // Most joints are turned, and a turn is written straight to the object, without the channel's general steps.
        readonly SceneObject? _turned = of.Channel == Channel.Turn ? (SceneObject?)target : null;

        // Numbers that no clip moves are left to code.
        readonly Vector4 _moved = of.Channel.IsIndivisible ? Vector4.AllBitsSet : Vector4.GreaterThan(of.Axes, default);
        readonly bool _movesAll = of.Channel.IsIndivisible || of.Axes == Vector4.One;

        Vector4 _rest;
        Vector4? _written;
        Vector4? _taken;

        /// <summary>What a clip has left behind is not the rest value; anything else that is found there is.</summary>
        public Vector4 FindRest()
        {
            if (target is null) return default;
            Vector4 found = _channel.Read(target);
            if (_written is { } written && Vector4.ConditionalSelect(_moved, written, found) == found)
                return _channel.Neutral ?? _rest;

            (_rest, _written) = (found, null);
            Vector4 neutral = _channel.Neutral ?? _rest;
            _taken = _taken is null ? null : neutral;
            return neutral;
        }

        public void Forget() => _taken = null;

        public void Take(in Vector4 value)
        {
            if (target is null || _taken == value) return;
            _taken = value;
            if (_turned is not null)
            {
                Quaternion turn = Channel.Turned(_rest.AsQuaternion(), value);
                _turned.LocalRotation = turn;
                _written = turn.AsVector4();
                return;
            }

            Vector4 combined = _channel.Combine(_rest, value);
            if (!_movesAll) combined = Vector4.ConditionalSelect(_moved, combined, _channel.Read(target));
            _channel.Write(target, combined);
            _written = _channel.ReadsAsWritten ? combined : _channel.Read(target);
        }
    }
}
