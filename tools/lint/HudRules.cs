/*
 * Compares what the HUD can show with what guns, maps and lessons ask of it, so that a change in
 * the tables cannot outgrow the screens. HudRoomRule takes the demands from the assets and
 * measures each matching component against them. The other two rules check names and distances
 * that the HUD's own code depends on.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>The HUD has room for all that the tables can ask of it.</summary>
sealed class HudRoomRule : LintRule
{
    public override void Check(Findings findings)
    {
        foreach (MenuReticle menu in findings.Components<MenuReticle>())
        {
            var wanted = findings.Assets<Gun>().SelectMany(gun => new[] { gun._reticleId, gun._secondaryReticleId });
            // Except also drops doubles, so a reticle shared by many guns is reported once for
            // each menu.
            foreach (string id in wanted.Except(menu._reticles.Select(pair => pair._id).Append("")))
                findings.Add(menu, $"there is no reticle '{id}'");
        }
        foreach (PrefBrasswick tuning in findings.Assets<PrefBrasswick>())
        {
            CheckSlots(findings, tuning);
            CheckLessons(findings, tuning._tutorialEntities);
        }
    }

    static void CheckSlots(Findings findings, PrefBrasswick tuning)
    {
        // The longest stage anywhere on the map sets the number of slots. Max throws if the map
        // has no points at all.
        int waves = tuning._defaultMap._areas.SelectMany(area => area._points).Max(point => point._waves.Length);
        foreach (UIWaveProgress row in findings.Components<UIWaveProgress>())
            findings.Require(row._slots.Length >= waves, row, $"a stage has up to {waves} waves");

        // The highest upgrade value is added to the base, not the sum of the levels. A base of 3
        // with values 1, 2 and 4 needs 7 slots.
        float lives = tuning._defaultLife + tuning.GetBaseProp(BasePropType.Life)._value.Max();
        foreach (UILifeIcons row in findings.Components<UILifeIcons>())
            findings.Require(row._slots.Length >= lives, row, $"a run has up to {lives} lives");
    }

    static void CheckLessons(Findings findings, GunTutoEntity[] lessons)
    {
        // Lessons and pages are matched by position, so moving a lesson means moving its pages
        // too.
        foreach (var (index, lesson) in lessons.Index())
        {
            foreach (MenuTutorial menu in findings.Components<MenuTutorial>())
            {
                // ElementAtOrDefault gives null past the end, so a list of pages that is too short
                // is reported instead of throwing.
                findings.Require(lesson._hasNoDescription || menu._pages.ElementAtOrDefault(index) is not null,
                    menu, $"lesson {index} has no pages");
                foreach (string key in lesson._missions.Select(mission => mission.DescCode))
                    findings.Require(Localization.dictionary.ContainsKey(key), menu, $"there is no text '{key}'");
            }
        }
    }
}

/// <summary>A layout is read back by the names of its buttons.</summary>
sealed class ButtonNameRule : ComponentRule<CtrlPropUtility>
{
    /// <summary>
    /// Goes from type to button name and back again, and the type must survive the trip. Types
    /// without a button are left out, and GetCtrlType is only asked about names that hold the mark.
    /// </summary>
    protected override IEnumerable<string> ProblemsOf(CtrlPropUtility builder) =>
        from type in Enum.GetValues<CtrlType>()
        let name = builder.GetBtnObj(type)?.Name
        where name is not null
        where !name.Contains(CtrlPropUtility.ButtonMark) || CtrlPropUtility.GetCtrlType(name) != type
        select $"'{name}' does not name a {type} button";
}

/// <summary>Messages leave only if one rise takes the first line past the marker.</summary>
sealed class MessageMarkerRule : ComponentRule<UIMessageList>
{
    protected override IEnumerable<string> ProblemsOf(UIMessageList list)
    {
        // Measured upwards from the first line. With a _lineInterval of 40, a marker 30 above it
        // passes, while one at 0 or at 40 fails.
        float height = list._lineDisappear.LocalPosition.Y - list._aList.Owner.LocalPosition.Y;
        if (height <= 0 || height >= list._lineInterval)
            yield return "_lineDisappear must lie above the first line, by less than _lineInterval";
    }
}
