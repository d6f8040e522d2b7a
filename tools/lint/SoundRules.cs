/*
 * Checks the names of sounds and music, the mixing settings and the written scores. Both name
 * rules share one list, made of the clips and the entries of the audio providers, and differ only
 * in the kind of name they check. The other two rules go through their assets and add a finding
 * for each condition that fails.
 */
using ZirkPackage;

namespace Tools;

/// <summary>Music may be named wherever a sound may, and the other way round.</summary>
abstract class AudioNamesRule(NameKind kind) : NameRule(kind)
{
    protected override IEnumerable<string> KnownNames(Findings findings) =>
    [
        .. findings.Assets<SoundClip>().Select(clip => clip.Name),
        .. findings.Assets<AudioProvider>().SelectMany(provider => provider.audioList).Select(data => data.name ?? ""),
    ];
}

sealed class SoundNamesRule() : AudioNamesRule(NameKind.Sound);

sealed class MusicNamesRule() : AudioNamesRule(NameKind.Music);

sealed class AudioSettingRule : LintRule
{
    const float InaudibleDb = -60;

    public override void Check(Findings findings)
    {
        foreach (AudioSetting setting in findings.Assets<AudioSetting>())
        {
            findings.Require(setting.repeatDisableTimeWindow <= setting.repeatTimeWindow, setting,
                "repeatDisableTimeWindow is longer than repeatTimeWindow");
            // Max picks the louder of the two minimums, so both must be at -60 or below: -80 with
            // -40 gives -40 and fails.
            findings.Require(Math.Max(setting.audioBgmMinDb, setting.audioEffMinDb) <= InaudibleDb, setting,
                "its lowest levels are audible, and nothing else mutes what is already playing");
            findings.Require(
                setting.spawningAudioSource.IsPositional, setting, "spawningAudioSource is not positional");
        }
    }
}

sealed class ScoreRule : LintRule
{
    public override void Check(Findings findings)
    {
        foreach (Score score in findings.Assets<Score>())
        {
            foreach (ScorePart part in score.Parts)
            {
                string label = $"the {part.Play.Name} part";
                // The two null tests must differ, so a part with both notes and steps fails just
                // as one with neither does.
                findings.Require(
                    part.Notes is null != part.Steps is null, score, $"{label} needs either notes or steps");
                // A span may end on the score's last bar.
                findings.Require(part.Bars.All(span => span.Last <= score.Bars), score, $"{label} plays after the end");
            }
        }
    }
}
