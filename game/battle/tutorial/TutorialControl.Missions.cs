/*
 * Turns battle events into progress through a lesson. SetMissions zeroes the counts when a lesson
 * begins; between StartCounting and StopCounting, the handlers pick a mission by the lesson's id
 * and hand it to IncreaseTutoMission, which announces the count and moves the tutorial's machine
 * on.
 */
namespace ZirkPackage.Brasswick;

// What counts towards a lesson's missions.
public static partial class TutorialControl
{
    /// <summary>The count of each mission of the current lesson.</summary>
    static readonly Dictionary<string, int> _tutoStep = [];

    /// <summary>
    /// How many missions of this lesson have reached their goal.
    /// </summary>
    static int _tutoMissionCompleteCount;

    /// <summary>Sends "TUTO_NEXT" when the lesson's last mission reaches its goal.</summary>
    public static void IncreaseTutoMission(string? id)
    {
        // Handlers may pass null or a mission that this lesson lacks; both are ignored.
        if (id is null || !_tutoStep.TryGetValue(id, out int count)) return;
        _tutoStep[id] = ++count;
        Battle._onTutoMissionStepChange.Raise(id, count);
        // Equality makes each mission score once: with a goal of 3, the third count scores and the
        // fourth does not.
        if (count == Lesson.GetMission(id)._completeStep && ++_tutoMissionCompleteCount >= Lesson._missions.Length)
            FsmEntity.Send("TUTO_NEXT");
    }

    static void SetMissions(TutorialMissionEntity[] missions)
    {
        _tutoMissionCompleteCount = 0;
        _tutoStep.Clear();
        foreach (var mission in missions) _tutoStep[mission._id] = 0;
    }

    static void StartCounting()
    {
        // Must be paired with StopCounting, since a listener added twice would count each event
        // twice.
        Battle._onEnemyTutoDestory.Listener += OnEnemyTutoDestroy;
        Battle._onAttackBlockByBarricade.Listener += OnAttackBlockByBarricade;
        Battle._onEnemyAttackCanceled.Listener += OnEnemyAttackCanceled;
        Battle._onGrenadeActive.Listener += OnGrenadeActive;
    }

    static void StopCounting()
    {
        Battle._onEnemyTutoDestory.Listener -= OnEnemyTutoDestroy;
        Battle._onAttackBlockByBarricade.Listener -= OnAttackBlockByBarricade;
        Battle._onEnemyAttackCanceled.Listener -= OnEnemyAttackCanceled;
        Battle._onGrenadeActive.Listener -= OnGrenadeActive;
    }

    /// <summary>
    /// The order of the arms matters: in "aim", a kill during the sub action is taken first, and
    /// any other falls to "fireEnemy". A kill that misses its lesson's condition gives null and
    /// counts nothing.
    /// </summary>
    static void OnEnemyTutoDestroy(
        EnemyRoot root, bool isWeakpoint, bool isAcceptable, bool decreaseDmgByParts, bool isInAttackReady) =>
        IncreaseTutoMission(Lesson._id switch
        {
            "weakpoint" when isWeakpoint => "fireWeakpoint",
            "aim" when Player.Instance!._isInSubAction => "aimFireEnemy",
            "aim" or "dodge" => "fireEnemy",
            "parts" when !decreaseDmgByParts => "parts",
            "equip1" or "equip2" => MissionOfGun(root.GetState()._enemyId, Battle._currentGunState?._id),
            "auto" when Battle._gunFireMode.Value > 0 => "autoFireEnemy",
            "armor1" or "armor2" when isAcceptable => Lesson._id,
            "block" when isInAttackReady => "blockAttack",
            _ => null,
        });

    /// <summary>
    /// Judged by the gun in hand when the enemy ends, so the right enemy with another gun counts
    /// nothing.
    /// </summary>
    static string? MissionOfGun(string enemyId, string? gunId) => (enemyId, gunId) switch
    {
        ("inf-minion", "shotgun01") => "shotgun",
        ("inf-tanker03", "sniper01") => "sniper",
        _ => null,
    };

    static void OnAttackBlockByBarricade() => CountIn("dodge", mission: "dodge");

    /// <summary>
    /// Either kind of cancel counts, as continueAtk is not read.
    /// </summary>
    static void OnEnemyAttackCanceled(Vector3 pos, int continueAtk) => CountIn("block", mission: "blockAttack");

    static void OnGrenadeActive(GrenadeControl grenade) => CountIn("grenade", mission: "grenade");

    static void CountIn(string lesson, string mission)
    {
        if (Lesson._id == lesson) IncreaseTutoMission(mission);
    }
}
