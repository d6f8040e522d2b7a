namespace Engine.Motion;

/// <summary>Tweens of an object's pose. Each dies with the object.</summary>
public static class ObjectTweens
{
    /// <summary>How far ahead a traveller looks, as a share of its path.</summary>
    const float LookAhead = 0.01f;

    const int MinShakes = 2;
    const float ShakeSpreadDegrees = 90;

    public static Tween MoveTo(this SceneObject target, Vector3 position, float seconds) =>
        Tween.To(() => target.Position, value => target.Position = value, position, seconds).OwnedBy(target);

    public static Tween MoveLocalTo(this SceneObject target, Vector3 position, float seconds) =>
        Tween.To(() => target.LocalPosition, value => target.LocalPosition = value, position, seconds).OwnedBy(target);

    /// <summary>Changes the local height and leaves the other axes to whatever else moves the object.</summary>
    public static Tween RaiseTo(this SceneObject target, float localY, float seconds) => Tween.To(
        () => target.LocalPosition.Y,
        y => target.LocalPosition = target.LocalPosition with { Y = y },
        localY, seconds).OwnedBy(target);

    public static Tween MoveAnchoredTo(this SceneObject target, Vector2 position, float seconds)
    {
        UiRect rect = target.Require<UiRect>();
        return Tween.To(
            () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, position, seconds).OwnedBy(target);
    }

    public static Tween RotateTo(this SceneObject target, Quaternion rotation, float seconds) =>
        Tween.To(() => target.Rotation, value => target.Rotation = value, rotation, seconds).OwnedBy(target);

    public static Tween ScaleTo(this SceneObject target, Vector3 scale, float seconds) =>
        Tween.To(() => target.LocalScale, value => target.LocalScale = value, scale, seconds).OwnedBy(target);

    public static Tween ScaleTo(this SceneObject target, float scale, float seconds) =>
        target.ScaleTo(new Vector3(scale), seconds);

    /// <summary>
    /// Throws the object to and fro about its local position, less each time, and leaves it where it was.
    /// A canvas element shakes in its plane, with the strength in canvas units.
    /// </summary>
    public static Tween Shake(this SceneObject target, float seconds, float strength, int shakesPerSecond = 10)
    {
        int shakes = Math.Max((int)(seconds * shakesPerSecond), MinShakes);
        Vector3[] offsets = ShakeOffsets(shakes, strength, inDepth: target.Rect is null);
        return Tween.From(() => target.LocalPosition, seconds, Show).Eased(Ease.Linear).OwnedBy(target);

        void Show(Vector3 rest, float progress)
        {
            float place = Math.Clamp(progress, 0, 1) * (offsets.Length - 1);
            int leg = Math.Min((int)place, offsets.Length - 2);
            target.LocalPosition = rest + Vector3.Lerp(offsets[leg], offsets[leg + 1], Ease.OutQuad.At(place - leg));
        }
    }

    /// <summary>Travels from where the object is through world points, at an even speed before easing.</summary>
    public static Tween FollowPath(
        this SceneObject target, IEnumerable<Vector3> points, float seconds, PathShape shape, bool faceAhead = false) =>
        Travel(target, [.. points], seconds, shape, faceAhead, () => target.Position, p => target.Position = p);

    /// <summary>As <see cref="FollowPath"/>, through points in the parent's space.</summary>
    public static Tween FollowLocalPath(
        this SceneObject target, IEnumerable<Vector3> points, float seconds, PathShape shape, bool faceAhead = false) =>
        Travel(
            target, [.. points], seconds, shape, faceAhead, () => target.LocalPosition, p => target.LocalPosition = p);

    static Tween Travel(
        SceneObject target, Vector3[] points, float seconds, PathShape shape, bool faceAhead,
        Func<Vector3> get, Action<Vector3> place)
    {
        return Tween.From(() => new TravelPath([get(), .. points], shape), seconds, Show).OwnedBy(target);

        void Show(TravelPath path, float progress)
        {
            if (faceAhead)
            {
                // Placing the object at both ends of the look gives a world direction whichever space the path is in.
                float ahead = MathF.Min(progress + LookAhead, 1);
                place(path.At(ahead - LookAhead));
                Vector3 behind = target.Position;
                place(path.At(ahead));
                if (target.Position != behind) target.Rotation = Rotations.Look(target.Position - behind);
            }
            place(path.At(progress));
        }
    }

    static Vector3[] ShakeOffsets(int shakes, float strength, bool inDepth)
    {
        var offsets = new Vector3[shakes + 1];
        float angle = Dice.Float(0, 360);
        for (int i = 1; i < shakes; i++)
        {
            angle += 180 + Dice.Float(-ShakeSpreadDegrees, ShakeSpreadDegrees);
            float yaw = inDepth ? Dice.Float(-ShakeSpreadDegrees, ShakeSpreadDegrees) : 0;
            float reach = strength * (1 - (i - 1f) / shakes);
            offsets[i] = Rotations.Euler(0, yaw, angle).Turn(Vector3.UnitX * reach);
        }
        return offsets;
    }
}
