using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Fights a battle of any mode as a person would, with the mouse and the keys alone. Each frame it takes in what the
/// screen shows (<see cref="BattleFrame"/>), and acts on that and on what it remembers of earlier frames; it turns
/// towards the arrows of enemies out of view, and has dice of its own so that it leaves the game's untouched.
/// </summary>
public sealed class Fighter
{
    const float TipReadingSeconds = 1;
    const float SecondsBetweenSwitches = 4, SecondsBetweenGrenades = 6;
    const int LooksOverGunsAFight = 2;
    /// <summary>Another gun must be this much better to be worth the switch.</summary>
    const float SwitchAdvantage = 1.6f;
    /// <summary>How much the present mark is preferred to an equal one.</summary>
    const float Persistence = 1.3f;
    const float SecondThoughts = 0.1f;
    const float SightsDistance = 24;
    const int CrowdWorthAGrenade = 6;
    const float WoundsWorthAGrenade = 0.6f;
    /// <summary>Metres around a hit area within which a number rising from a hit is taken to be from it.</summary>
    const float HitMargin = 0.3f;

    readonly GameRun _run;
    readonly Skill _skill;
    readonly Random _dice;
    readonly Aim _aim;
    readonly Wariness _wariness;
    readonly Judgement _judgement;
    GunMemory _memory = new();
    readonly Foes _foes = new();
    readonly HashSet<Key> _held = [];
    readonly HashSet<string> _guardedKinds = [];
    Mark? _mark;
    /// <summary>A point beyond the edge of the view, towards a mark at the border, to turn to.</summary>
    Vector3? _cue;
    bool _hasInsight;
    int _rounds;
    float _nextThought, _nextSwitch, _nextGrenade, _silentSince;

    public Fighter(GameRun run, SkillLevel level)
    {
        (_run, _skill, _dice) = (run, Skill.Of(level), new Random(run.Options.Seed));
        _aim = new Aim(run, _skill, _dice);
        _wariness = new Wariness(_skill, _dice);
        _judgement = new Judgement(_skill, _dice);
    }

    /// <summary>The hit points of each kind, by its name, as the stage report gave them.</summary>
    public IDictionary<string, float> ReportedHp => _foes.ReportedHp;

    /// <summary>It neither switches nor throws, whatever would serve better.</summary>
    public bool KeepsToItsGun { get; init; }

    /// <summary>
    /// The keys that whoever set it fighting holds for it, as a lesson's held aim: it neither presses them nor lets
    /// them go, though it would at a mark nearer or further.
    /// </summary>
    public IReadOnlyCollection<Key> HeldForIt { get; init; } = [];

    /// <summary>
    /// Reads, in its stead, a tip that comes up in the fight, and tells whether it did; where it does not, the fighter
    /// closes the tip itself.
    /// </summary>
    public Func<bool>? TipReader { get; set; }

    /// <summary>Chooses, in its stead, a gun of the switch that it opened; where there is none, it chooses itself.</summary>
    public Action? GunChooser { get; set; }

    /// <summary>
    /// Opens the gun switch for the chooser twice a fight, whether or not another gun would serve better, as a player
    /// who looks over what the gunners carry: the second time shows the guns as the first choice left them.
    /// </summary>
    public bool LooksOverGuns { get; set; }

    /// <summary>It reads the tips of the fight, but neither aims nor fires: the machines come on unopposed.</summary>
    public bool HoldsFire { get; set; }

    int _looksOverGuns;

    /// <summary>Fights until it holds, and lets go of everything. False when the time ran out first.</summary>
    public bool FightUntil(Func<bool> holds, float mostSeconds)
    {
        float deadline = _run.Seconds + mostSeconds;
        // Each stage hands out the guns loaded and cool, as the preparation shows.
        _memory = new();
        _looksOverGuns = 0;
        _judgement.Clear();
        while (!holds() && _run.Seconds < deadline) Step();
        LetGo();
        return holds();
    }

    /// <summary>Plays one frame, or as many as it takes to read a tip or to choose a gun.</summary>
    public void Step()
    {
        if (BattleView.IsTipShowing) ReadTip();
        else if (HoldsFire) LetGo();
        else if (BattleView.Take() is { } frame) Act(frame);
        else if (BattleView.GunSwitch.IsOpen) LeaveGunSwitch();
        else LetGo();
        _run.Step();
    }

    void Act(BattleFrame frame)
    {
        var (player, gun) = (frame.You, frame.Gun);
        Hold(Key.R, false);
        Hold(Key.G, false);
        // A mark that went behind cover, out of view or down is gone, whichever it was; the player thinks again.
        if (_mark is not null && frame.Find(_mark) is var seen && (_mark = seen) is null)
            _nextThought = Clock.RealNow + _skill.Reaction;
        if (Clock.RealNow >= _nextThought) Think(frame);

        float frameSeconds = 1f / _run.Options.Fps;
        bool isOnMark = _mark is not null && _aim.Follow(frame, _mark, frameSeconds);
        if (_mark is null && _cue is { } cue) _aim.Sweep(player, cue, frameSeconds);
        else if (_mark is null) _aim.Rest(player, frameSeconds);

        if (_mark is not null && frame.IsOutOfRange && _held.Contains(Key.MouseLeft))
            _judgement.PutBeyond(_mark, frame.Eyes, gun._effectEndRange);
        float distance = _mark is null ? 0 : _judgement.DistanceTo(_mark, frame.Eyes);
        bool hides = _wariness.WantsCover(frame);
        Hold(Key.LeftShift, hides);
        Hold(Key.MouseRight, !hides && distance > SightsDistance);
        Squeeze(gun, !hides && isOnMark && _judgement.IsWorthATry(_mark!, frame.Eyes, gun._effectEndRange));
    }

    /// <summary>
    /// A gun that is being raised or is too hot forgets a press, so a trigger that does nothing is pressed anew.
    /// </summary>
    void Squeeze(GunState gun, bool wantsFire)
    {
        if (gun.remainBullet.Value != _rounds || !_held.Contains(Key.MouseLeft)) _silentSince = Clock.Now;
        _rounds = gun.remainBullet.Value;
        Hold(Key.MouseLeft, wantsFire && Clock.Now - _silentSince < gun._fireInterval + _skill.Reaction);
        if (wantsFire && _mark?.Body is { } body) _foes.LastShotAt = body.Enemy;
    }

    void Think(BattleFrame frame)
    {
        _nextThought = Clock.RealNow + _skill.Reaction;
        _wariness.Notice(frame);
        _memory.SeeInHand(frame);
        if (_mark is null || _dice.NextSingle() < SecondThoughts) _hasInsight = _dice.NextSingle() < _skill.Insight;

        LearnGuards(frame);
        var glance = new Glance(_hasInsight, _guardedKinds, _wariness.PowerAttackers, frame.IsEndless);
        Collider? present = _mark?.Thing;
        _mark = frame.Marks.MaxBy(mark => mark.Appeal(frame, glance, _judgement.DistanceTo(mark, frame.Eyes))
            * (mark.Thing == present ? Persistence : 1));
        // A power attack goes through cover, so a heeded warning at the border is worth turning from any mark, and
        // with the rounds in the gun; but not from the attacker itself, whose dial sits at the border when the part
        // that attacks is out of view.
        var inView = frame.Marks.Select(mark => mark.Body?.Enemy).ToHashSet();
        if (_wariness.PowerAttacksOutOfView.FirstOrDefault(warning => !inView.Contains(warning.Attacker._root)) is
            { } power)
        {
            (_mark, _cue) = (null, BattleView.Beyond(power.Place));
            return;
        }
        _cue = _mark is null ? CueOutOfView(frame) : null;
        if (_mark is null) Hold(Key.R, frame.Gun.remainBullet.Value < frame.Gun._magazine);
        else if (!frame.IsWalking && !KeepsToItsGun) ConsiderOtherWeapons(frame, _mark);
    }

    /// <summary>The kinds of the machines in view from whose hits a number with the guard's mark rises.</summary>
    void LearnGuards(BattleFrame frame)
    {
        foreach (Vector3 hit in frame.GuardedHits)
        {
            if (frame.Marks.FirstOrDefault(mark => mark.Box.Grown(HitMargin).Contains(hit)) is { Body: { } body })
                _guardedKinds.Add(body.Kind);
        }
    }

    /// <summary>A rocket's mark at the border first; else the side that most of the arrows point to.</summary>
    static Vector3? CueOutOfView(BattleFrame frame)
    {
        if (frame.RocketMarks.Count > 0) return BattleView.Beyond(frame.RocketMarks[0]);
        Vector2 arrows = frame.Arrows.Aggregate(Vector2.Zero, (sum, place) => sum + Vector2.Normalize(place));
        return BattleView.Beyond(arrows);
    }

    void ConsiderOtherWeapons(BattleFrame frame, Mark mark)
    {
        var (gun, marks) = (frame.Gun, frame.Marks);
        int enemies = marks.Select(each => each.Body?.Enemy).OfType<EnemyRoot>().Distinct().Count();
        bool isPressed = enemies >= CrowdWorthAGrenade || (enemies > 1 && _wariness.Wounds > WoundsWorthAGrenade);
        if (isPressed && Clock.Now >= _nextGrenade)
        {
            _nextGrenade = Clock.Now + SecondsBetweenGrenades;
            Hold(Key.G, true);
            return;
        }
        if (LooksOverGuns && _looksOverGuns < LooksOverGunsAFight && Clock.Now >= _nextSwitch && GunChooser is { } curious)
        {
            _looksOverGuns++;
            OpenGunSwitch();
            curious();
            return;
        }
        if (mark.Body is null || Clock.Now < _nextSwitch) return;

        float distance = _judgement.DistanceTo(mark, frame.Eyes);
        float Worth(GunState each) => Arsenal.Worth(each, mark, distance, _memory, _foes, frame);
        GunState? Better() => frame.Guns.MaxBy(Worth) is { } best && Worth(best) > SwitchAdvantage * Worth(gun)
            ? best
            : null;

        if (Better() is null) return;
        OpenGunSwitch();
        if (GunChooser is { } chooser)
        {
            chooser();
            return;
        }
        // The open switch shows each gun's rounds and heat, which may change the choice that memory made.
        var rack = BattleView.Rack.ToList();
        _memory.SeeRack(rack);
        if (Better() is { } chosen && rack.FirstOrDefault(cell => cell.Id == chosen._id) is { } cell)
            _run.Hands.Click(Sight.CentreOf(cell.Button));
        else _run.Hands.Press(Key.Escape);
    }

    void OpenGunSwitch()
    {
        _nextSwitch = Clock.Now + SecondsBetweenSwitches;
        LetGo();
        _run.Hands.Press(Key.Space);
        _run.StepFor(_skill.Reaction);
    }

    /// <summary>A tip that opens over the gun switch takes the click that was meant for a gun.</summary>
    void LeaveGunSwitch()
    {
        _run.StepFor(_skill.Reaction);
        if (BattleView.GunSwitch.IsLive) _run.Hands.Press(Key.Escape);
    }

    void ReadTip()
    {
        LetGo();
        if (TipReader?.Invoke() == true) return;
        _run.StepFor(TipReadingSeconds);
        if (BattleView.IsTipShowing) _run.Hands.Press(Key.Escape);
    }

    void LetGo()
    {
        foreach (Key key in _held) _run.Post(InputEvent.KeyUp(key));
        _held.Clear();
    }

    void Hold(Key key, bool isDown)
    {
        if (HeldForIt.Contains(key)) return;
        if (isDown ? _held.Add(key) : _held.Remove(key))
            _run.Post(isDown ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
    }
}
