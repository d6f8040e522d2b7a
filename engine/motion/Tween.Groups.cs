namespace Engine.Motion;

public abstract partial class Tween
{
    /// <summary>Each starts when the one before it ends. An ease on the group bends the time of all.</summary>
    public static Tween InOrder(params ReadOnlySpan<Tween> tweens)
    {
        var members = new Member[tweens.Length];
        float end = 0;
        for (int i = 0; i < tweens.Length; i++)
        {
            members[i] = new Member(tweens[i], end);
            end += tweens[i].Duration;
        }
        return new Group(members, end);
    }

    /// <summary>All start at once, and the group lasts as long as the longest.</summary>
    public static Tween Together(params ReadOnlySpan<Tween> tweens)
    {
        Member[] members = Array.ConvertAll(tweens.ToArray(), tween => new Member(tween, 0));
        return new Group(members, members.Select(member => member.Tween.Duration).DefaultIfEmpty().Max());
    }

    readonly record struct Member(Tween Tween, float Start);

    sealed class Group : Tween
    {
        readonly Member[] _members;

        public Group(Member[] members, float seconds) : base(seconds, Ease.Linear)
        {
            _members = members;
            foreach (Member member in members)
            {
                member.Tween._group = this;
                Playing.Remove(member.Tween);
            }
        }

        private protected override void Show(float progress)
        {
            // Rounding must not leave the last member a hair short of its end.
            float time = progress >= 1 ? float.PositiveInfinity : progress * _seconds;
            foreach (var (tween, start) in _members)
            {
                tween.ShowAt(time - start);
                if (tween.IsOver) Kill();
            }
        }

        private protected override void Rewind()
        {
            base.Rewind();
            foreach (Member member in _members) member.Tween.Rewind();
        }
    }
}
