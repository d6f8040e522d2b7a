namespace ZirkPackage;

/// <summary>A menu of a tutorial. Its steps are usually a <see cref="MenuOptTutoAction"/> beside it.</summary>
public class TutorialMenu : MenuWithTween<TutorialMenu>
{
    public virtual void NextTutorial() { }

    public virtual void BranchTutorial(int index) { }

    public void OnEnd() { }
}
