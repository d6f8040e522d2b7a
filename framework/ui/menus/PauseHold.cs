namespace ZirkPackage;

/// <summary>At most one level of <see cref="PauseGame"/>, however often it is taken or released.</summary>
public sealed class PauseHold
{
    bool _isHeld;

    public void Take()
    {
        if (_isHeld) return;
        _isHeld = true;
        PauseGame.Pause();
    }

    public void Release()
    {
        if (!_isHeld) return;
        _isHeld = false;
        PauseGame.Resume();
    }
}
