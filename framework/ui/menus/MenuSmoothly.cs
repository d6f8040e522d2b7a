namespace ZirkPackage;

/// <summary>A menu whose transitions take time: whoever ends one calls <c>Live</c> or <c>Dead</c>.</summary>
public abstract class MenuSmoothly<T> : Menu<T> where T : Menu<T>
{
    public override bool Open()
    {
        if (!base.Open()) return false;
        Opening();
        return true;
    }

    public override bool Close()
    {
        if (!base.Close()) return false;
        Closing();
        return true;
    }
}
