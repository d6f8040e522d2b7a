namespace ZirkPackage.Brasswick;

public sealed partial class GameControl
{
    /// <summary>The text that tells the player that a save failed: the progress since the last one is not kept.</summary>
    public const string SaveFailedText = "saveFailed";

    /// <summary>Longer than other toasts: it says what failed and what that means.</summary>
    const float SaveFailedSeconds = 6;

    /// <summary>A save fails on its own thread; the player is told here, in whichever scene is up.</summary>
    protected override void OnFrame()
    {
        if (ToasterMessage.Instance.IfAlive() is not { } toast || GameCoreState.Instance?.TakeUntoldFailure() != true)
            return;
        toast.PopMessage(Localization.Get(SaveFailedText), null, "warn", SaveFailedSeconds);
    }
}
