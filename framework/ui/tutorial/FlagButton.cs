namespace ZirkPackage;

/// <summary>A button that works only while a flag meets a condition; that test replaces "interactable".</summary>
public class FlagButton : Button
{
    /// <summary>Empty for no condition. A running tutorial's flag of this name comes before the saved one.</summary>
    public string flagName = "";

    public int num;
    public EnableCondition enableCondition;
    public bool disableOnTutorialState;

    /// <summary>"Above" and "Below" include the number itself.</summary>
    public enum EnableCondition { Equal, Not, Above, Below }

    public override void OnPointerClick(Pointer pointer)
    {
        if (ConditionCheck()) Click.Raise();
    }

    public virtual bool ConditionCheck()
    {
        TutorialManager tutorials = TutorialManager.Instance;
        if (disableOnTutorialState && tutorials.IsInTutorial()) return false;
        if (flagName == "") return true;

        int value = tutorials.TryGetFlag(flagName, out int instant) ? instant : Flag.Instance.GetFlag(flagName);
        return enableCondition switch
        {
            EnableCondition.Equal => value == num,
            EnableCondition.Not => value != num,
            EnableCondition.Above => value >= num,
            EnableCondition.Below => value <= num,
            _ => false,
        };
    }
}
