namespace ZirkPackage;

/// <summary>An action that does its work once: when it is reached, or else when its state is left.</summary>
public abstract class FsmEdgeAction : MachineAction
{
    public bool actInExitState;

    protected virtual bool CanAct => true;

    protected abstract void MenuAction();

    protected override void OnEnter()
    {
        if (!actInExitState && CanAct) MenuAction();
        Finish();
    }

    protected override void OnExit()
    {
        if (actInExitState && CanAct) MenuAction();
    }

    /// <summary>A word that names one of the machine's variables stands for its text.</summary>
    protected string TextOf(string word) => Machine.Get<string>(word) ?? word;

    protected string[] TextsOf(string[] words) => Array.ConvertAll(words, TextOf);
}
