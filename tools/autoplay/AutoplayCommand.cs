/*
 * Runs one simulated game from start to verdict, leaving the play itself to the subclass. The
 * constructor adds the shared options and an action that opens a GameRun, hooks up pictures if a
 * folder was given, starts the game and calls Play. Once Play returns, the action reports the
 * game's length and a hash of its final state; if Play throws, neither is reported.
 */
using System.CommandLine;
using System.Security.Cryptography;
using System.Text;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// What the modes of "autoplay" share: a simulated player of some skill, in a game started from the title.
/// </summary>
abstract class AutoplayCommand : Command
{
    const int HashDigits = 16;

    readonly Option<SkillLevel> _skill = new("--skill") { DefaultValueFactory = _ => SkillLevel.Average };
    readonly Option<int> _stages = new("--stages")
    { Description = "Stops after so many stages.", DefaultValueFactory = _ => int.MaxValue };
    readonly Option<float> _every = new("--every")
    { Description = "Seconds from one of --pictures to the next.", DefaultValueFactory = _ => 10 };

    protected AutoplayCommand(string mode, string description) : base(mode, description)
    {
        foreach (Option option in (Option[])[_skill, _stages, _every]) Add(option);
        RunOptions.AddTo(this);
        SetAction(line => Verdict.Of(verdict =>
        {
            using var run = new GameRun(RunOptions.From(line));
            // Hooked up before the start, so that frames stepped while the game starts can be
            // pictured too.
            if (run.Options.PictureFolder is not null) TakePictures(run, line.GetValue(_every));
            run.Start();
            Play(run, line.GetValue(_skill), line.GetValue(_stages), line, verdict);
            verdict.Report("gameSeconds", MathF.Round(run.Seconds));
            verdict.Report("stateHash", StateHash());
        }));
    }

    /// <summary>
    /// Plays until it decides to stop, as nothing here enforces the number of stages, which is
    /// int.MaxValue unless given. The parsed line lets a mode read options of its own.
    /// </summary>
    protected abstract void Play(GameRun run, SkillLevel skill, int stages, ParseResult line, Verdict verdict);

    static void TakePictures(GameRun run, float every)
    {
        // At 30 frames a second, 10 seconds make 300 frames. The minimum of 1 keeps the remainder
        // below from dividing by zero when the interval is tiny.
        int frames = Math.Max(1, Maths.Round(every * run.Options.Fps));
        run.Stepped += () =>
        {
            // Padded with zeros so that names sort by time: 12.5 seconds gives "00012.5".
            if (Clock.Frame % frames == 0) run.TakePicture($"{run.Seconds:00000.0}");
        };
    }

    /// <summary>Two games that differ in a frame, a random draw, a shot or a coin differ in this.</summary>
    static string StateHash()
    {
        // Reads the live game, so it must run before the GameRun is disposed.
        var (user, battle) = (UserData.Instance, GameState.Instance);
        string state = string.Join(' ', Clock.Frame, Dice.State, battle._totalDamage, battle._currentHp.Value,
            user._gameData._score.Value, user.Point().Value, user.Point2().Value, user.CashPoint().Value);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(state)))[..HashDigits];
    }
}
