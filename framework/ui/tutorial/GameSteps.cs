namespace ZirkPackage;

// Tutorial steps that act on the game and its flow.

/// <summary>Makes sure the player can afford something: a balance below an amount grows by that whole amount.</summary>
public sealed class TuaAddCredit : TutorialAction
{
    public List<Cost> addCredit = [];

    protected override void Perform()
    {
        foreach (Cost cost in addCredit)
        {
            if (!Wallet.Instance.IsExistCredit(cost)) Wallet.Instance.AddCredit(cost);
        }
    }
}

public sealed class TuaDelay : TutorialAction
{
    /// <summary>Seconds of game time.</summary>
    public float waitTime;

    public override void Next(Action<bool>? endCallback) => Run(WaitForTime(endCallback));

    public override void Close() => StopRoutines();

    IEnumerator<Wait> WaitForTime(Action<bool>? endCallback)
    {
        yield return Wait.Seconds(waitTime);
        endCallback?.Invoke(true);
    }
}

/// <summary>Sends an event to the game's current machine, not to the tutorial's.</summary>
public sealed class TuaFsmEvent : TutorialAction
{
    public required string eventName;

    protected override void Perform() => FsmEntity.Send(eventName);
}

public sealed class TuaSetInstantFlag : TutorialAction
{
    public required string flagName;
    public int flagValue;

    protected override void Perform() => TutorialManager.Instance.SetFlag(flagName, flagValue);
}

public sealed class TuaSetInstantStringFlag : TutorialAction
{
    public required string flagName;
    public string flagValue = "";

    protected override void Perform() => TutorialManager.Instance.SetStringFlag(flagName, flagValue);
}
