/*
 * Counts steps by mission id in a dictionary owned by the host given to Init, and derives
 * completion by comparing the step with completeStep in MissionEntity.dict. Reads go through
 * StateOf, which is null without a host or an entry, so such a mission is at step 0 and
 * unrewarded.
 */
namespace ZirkPackage;

/// <summary>Owns, and saves, the progress of the missions.</summary>
public interface IMission
{
    ref Dictionary<string, MissionState>? MissionDict();
}

public readonly record struct MissionState(int step, bool getReward);

/// <summary>Counts the steps of missions. Until it has a host, nothing counts and nothing is complete.</summary>
public static class Mission
{
    public const int Unfinished = 0, Completed = 1, Rewarded = 2;

    public static ZirkAction<MissionEntity> OnComplete;

    static IMission? _mission;

    static Mission() => Statics.OnReset(() => (_mission, OnComplete) = (null, default));

    /// <summary>
    /// MissionDict returns a reference, so a missing dictionary is created in the host's own
    /// storage.
    /// </summary>
    static Dictionary<string, MissionState>? States => _mission is null ? null : _mission.MissionDict() ??= [];

    public static void Init(IMission mission) => _mission = mission;

    /// <summary>True when this call completed the mission.</summary>
    public static bool IncreaseStep(string id, int num) => SetStep(id, GetCurrentStep(id) + num);

    /// <summary>True when this call completed the mission.</summary>
    public static bool SetStep(string id, int num)
    {
        // A completed mission takes no more steps, so OnComplete is raised once until ResetStep
        // clears it.
        if (States is not { } states || IsCompleted(id)) return false;
        // The step is not capped: with completeStep 3, adding 5 to step 2 stores 7 and completes
        // the mission.
        states[id] = new MissionState(num, IsRewardGetted(id));
        if (!IsCompleted(id)) return false;
        OnComplete.Raise(MissionEntity.dict[id]);
        return true;
    }

    public static void ResetStep(string id)
    {
        if (StateOf(id) is not null) States![id] = default;
    }

    public static bool IsCompleted(string id) =>
        StateOf(id) is { } state && state.step >= MissionEntity.dict[id].completeStep;

    public static bool IsRewardGetted(string id) => StateOf(id) is { getReward: true };

    public static bool SetRewardGetFlag(string id)
    {
        // A missing entry and a flag already set both fail here, so true comes only from the call
        // that sets it.
        if (StateOf(id) is not { getReward: false } state) return false;
        States![id] = state with { getReward = true };
        return true;
    }

    public static int GetMissionState(string id) =>
        !IsCompleted(id) ? Unfinished : IsRewardGetted(id) ? Rewarded : Completed;

    public static int GetCurrentStep(string id) => StateOf(id)?.step ?? 0;

    static MissionState? StateOf(string id) => States?.TryGetValue(id, out MissionState state) == true ? state : null;
}
